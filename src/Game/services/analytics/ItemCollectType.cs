namespace EmberIsles.Game;

/// <summary>How a resource change is classed; every change is sent as <see cref="reward"/>.</summary>
public enum ItemCollectType
{
    reward,
    continuity,
}
