using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>A stretch of text in one style.</summary>
internal struct TextRun
{
    public int Start;
    public int Length;
    public bool HasColor;
    public Color Color;
    public bool Bold;
}
