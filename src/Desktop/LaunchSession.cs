using System.Text.Json;
using EmberIsles.Desktop.CommandLine;
using EmberIsles.Engine;
using EmberIsles.Engine.MonoGame;

namespace EmberIsles.Desktop;

/// <summary>
/// What <see cref="GameStart"/> gets to wire the game into one launch: the runtime, the parsed options, and the
/// places where the game plugs in its sound output, its handler for scripted clicks and its trace fields.
/// </summary>
public sealed class LaunchSession
{
    internal LaunchSession(Runtime runtime, CommandLineOptions options, string dataDirectory)
    {
        Runtime = runtime;
        Options = options;
        DataDirectory = dataDirectory;
    }

    public Runtime Runtime { get; }
    public CommandLineOptions Options { get; }
    public string DataDirectory { get; }
    public bool Headless => Options.Headless;

    /// <summary>Sound output for the window; left null the game plays silently. Never opened headless.</summary>
    public IHostAudio? Audio { get; set; }

    /// <summary>Presses the button in a field of the topmost screen for <c>FRAME click FIELD</c>; false when there is none.</summary>
    public Func<string, bool>? ClickHandler { get; set; }

    /// <summary>The window gained (true) or lost focus.</summary>
    public Action<bool>? FocusChanged { get; set; }

    /// <summary>Run once when the run ends (the window closed, the last frame, a stop signal), before the closing trace line.</summary>
    public Action? Quitting { get; set; }

    /// <summary>The game's own trace fields (level, hero, coin, screens…), written after <c>timeScale</c>.</summary>
    public Action<Utf8JsonWriter, Runtime>? TraceFields { get; set; }
}
