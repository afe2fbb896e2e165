namespace EmberIsles.Engine;

public enum VerticalAlignment
{
    /// <summary>The entity's position is on the text's baseline.</summary>
    Baseline,
    /// <summary>The entity's position is halfway up the capital letters.</summary>
    Middle,
}
