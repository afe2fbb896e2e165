namespace EmberIsles.Engine;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,
    /// <summary>Nine-slice to <see cref="SpriteRenderer.Size"/>: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>The sprite repeated to fill <see cref="SpriteRenderer.Size"/>, the last row and column cut.</summary>
    Tiled,
}
