namespace EmberIsles.Engine;

public enum LoopType
{
    /// <summary>Every loop plays from the start value to the end value again.</summary>
    Restart,
    /// <summary>Odd loops play forward, even loops play back.</summary>
    Yoyo,
}
