namespace EmberIsles.Game;

/// <summary>How often a level was started.</summary>
[Serializable]
public sealed class PlayLevelIndex
{
    public int level;
    public int play_index;
}
