namespace EmberIsles.Game;

/// <summary>Why a level ended without a win; a won level sends "null" instead.</summary>
public enum ReasonType
{
    level_die,
    level_skip,
    level_restart,
    level_go_home,
    level_win,
}
