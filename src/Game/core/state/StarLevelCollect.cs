namespace EmberIsles.Game;

/// <summary>Stars of the level at this position of the list (level number − 1).</summary>
[Serializable]
public sealed class StarLevelCollect
{
    public int Star;
}
