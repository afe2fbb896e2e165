namespace EmberIsles.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,
    /// <summary>Part of the sprite shown by <see cref="Image.FillAmount"/>.</summary>
    Filled,
    /// <summary>The sprite repeated at its own size, cut at the top and right edges.</summary>
    Tiled,
}
