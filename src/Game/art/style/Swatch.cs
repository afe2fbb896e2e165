using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>A colour in three tones: the lit top of a fill, its lower half, and the deep tone of its sides and inner lines.</summary>
internal readonly record struct Swatch(SKColor Light, SKColor Dark, SKColor Deep)
{
    /// <summary>The same swatch in shadow, for pressed buttons.</summary>
    public Swatch Darker(float amount) =>
        new(Tone.Dim(Light, amount), Tone.Dim(Dark, amount), Tone.Dim(Deep, amount));
}
