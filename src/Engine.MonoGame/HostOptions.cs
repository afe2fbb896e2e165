namespace EmberIsles.Engine.MonoGame;

/// <summary>How a host runs one runtime: window, frame limit, screenshots, fonts, sound and per-frame hooks.</summary>
public sealed class HostOptions
{
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;
    public const float FrameSeconds = 1f / 60f;
    public const string FontDirectoryVariable = "EMBER_FONT_DIR";
    public const string DefaultFontDirectory = "/usr/share/fonts/truetype/dejavu";

    public string Title { get; init; } = "Ember Isles";
    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>Stop after this many frames; null runs until asked to stop.</summary>
    public long? FrameLimit { get; init; }

    /// <summary>Window captures as PNG, taken right after the frame of that number is drawn.</summary>
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = Array.Empty<ScreenshotRequest>();

    /// <summary>Where the text faces are looked for first.</summary>
    public string FontDirectory { get; init; } = DefaultFontDirectoryFromEnvironment();

    /// <summary>Sound output; null plays silently.</summary>
    public IHostAudio? Audio { get; init; }

    /// <summary>Merges hardware and scripted input into the runtime before every frame.</summary>
    public InputFeed Input { get; init; } = new();

    /// <summary>
    /// Windowed: one frame per 60th of a second, in step with the display (the default), or false for as many
    /// frames as the machine can draw, each still one 60th of game time (benchmarks).
    /// </summary>
    public bool FixedStep { get; init; } = true;

    /// <summary>Where the host times its frames; the trace and the log at exit read it.</summary>
    public FrameTimings Timings { get; init; } = new();

    /// <summary>Runs before each frame's input reaches the runtime (scripts write the feed here).</summary>
    public Action<Runtime>? BeforeFrame { get; init; }

    /// <summary>Runs after each frame's <see cref="Runtime.Tick"/> (traces read the result here).</summary>
    public Action<Runtime>? AfterFrame { get; init; }

    /// <summary>The window gained (true) or lost (false) the focus; the game's foreground and background.</summary>
    public Action<bool>? FocusChanged { get; init; }

    public static string DefaultFontDirectoryFromEnvironment()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(FontDirectoryVariable);
        return string.IsNullOrWhiteSpace(fromEnvironment) ? DefaultFontDirectory : fromEnvironment;
    }
}

/// <summary>Save the window as a PNG at <paramref name="Path"/> once frame <paramref name="Frame"/> is drawn.</summary>
public readonly record struct ScreenshotRequest(long Frame, string Path);
