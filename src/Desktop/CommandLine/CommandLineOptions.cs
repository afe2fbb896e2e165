using EmberIsles.Engine.MonoGame;

namespace EmberIsles.Desktop.CommandLine;

/// <summary>What the command line asked for; unset values are null and get their defaults at launch.</summary>
public sealed class CommandLineOptions
{
    public const int DefaultTraceEvery = 60;

    public bool Help { get; set; }
    public string? DataDirectory { get; set; }
    public bool Headless { get; set; }
    public long? Frames { get; set; }
    public string? InputFile { get; set; }
    public List<ScreenshotRequest> Screenshots { get; } = new();
    public int? Seed { get; set; }
    public string? TraceFile { get; set; }
    public int TraceEvery { get; set; } = DefaultTraceEvery;
    public string? LogFile { get; set; }
    /// <summary>Start in the engine sandbox scene instead of the game.</summary>
    public bool Sandbox { get; set; }
    /// <summary>Open the UI gallery instead of the game.</summary>
    public bool Gallery { get; set; }
    /// <summary>Show this island's world (backdrop and sample ground) instead of the game; null for the game.</summary>
    public int? PreviewWorld { get; set; }
    /// <summary>Window size in pixels; null keeps the host's default.</summary>
    public (int Width, int Height)? WindowSize { get; set; }
}
