namespace EmberIsles.Engine;

/// <summary>
/// A named frame-by-frame animation: sprites shown in turn at <see cref="FrameRate"/>. A clip without frames is
/// pure timing (a fade, a hold) that lasts <see cref="Length"/> seconds; read its progress from the animator.
/// </summary>
public sealed class FrameClip
{
    public const float DefaultFrameRate = 12f;

    public string Name { get; }
    public IReadOnlyList<Sprite> Frames { get; }
    public float FrameRate { get; }
    public bool Loop { get; }
    /// <summary>Seconds for one pass.</summary>
    public float Length { get; }

    public FrameClip(string name, IReadOnlyList<Sprite> frames, float frameRate = DefaultFrameRate, bool loop = true)
    {
        Name = name;
        Frames = frames;
        FrameRate = frameRate > 0f ? frameRate : DefaultFrameRate;
        Loop = loop;
        Length = frames.Count / FrameRate;
    }

    /// <summary>A clip with no pictures that lasts <paramref name="length"/> seconds.</summary>
    public FrameClip(string name, float length, bool loop = false)
    {
        Name = name;
        Frames = Array.Empty<Sprite>();
        FrameRate = DefaultFrameRate;
        Loop = loop;
        Length = MathF.Max(0f, length);
    }
}
