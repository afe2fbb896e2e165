namespace EmberIsles.Engine;

/// <summary>
/// Scaled and unscaled clocks of one runtime. Scaled time stops at time scale 0; unscaled time always runs.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;
    /// <summary>Longest frame we simulate; a stall longer than this is dropped rather than replayed.</summary>
    public const float MaximumDeltaTime = 0.1f;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }
    private float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (or the fixed step while fixed updates run).</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public float FixedTime { get; internal set; }
    public long FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    internal float FixedAccumulator;
}
