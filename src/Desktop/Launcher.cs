using EmberIsles.Desktop.CommandLine;
using EmberIsles.Desktop.Logging;
using EmberIsles.Desktop.Scripting;
using EmberIsles.Desktop.Tracing;
using EmberIsles.Engine;
using EmberIsles.Engine.MonoGame;

namespace EmberIsles.Desktop;

/// <summary>
/// From command line to exit code: reads the options, opens the log, builds the runtime and its first scene,
/// and runs it in a window or headless with the script and trace attached. Exit codes: 0 done, 1 crashed,
/// 2 bad command line or script.
/// </summary>
public static class Launcher
{
    public const int Success = 0;
    public const int Crashed = 1;
    public const int BadUsage = 2;
    public const string LogFileName = "game.log";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors) => Run(args, output, errors, null);

    /// <summary>
    /// A launch whose keys are played by <paramref name="author"/> (a bot), which writes its script as it plays;
    /// <paramref name="uncapped"/> runs a window with the fixed step off, as many frames as it can draw (benchmarks).
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, ScriptAuthor? author, bool uncapped = false)
    {
        CommandLineOptions options;
        InputScript? script;
        try
        {
            options = CommandLineParser.Parse(args);
            if (options.Help)
            {
                output.WriteLine(CommandLineParser.Usage);
                return Success;
            }
            if (author is not null && options.InputFile is not null)
                throw new UsageException("--input cannot be given when a bot plays the keys");
            script = author?.Script ?? (options.InputFile is null ? null : InputScript.Load(options.InputFile));
        }
        catch (UsageException bad)
        {
            errors.WriteLine($"error: {bad.Message}");
            return BadUsage;
        }

        string dataDirectory = options.DataDirectory ?? DesktopPaths.DefaultDataDirectory();
        LogFile? log = null;
        TraceWriter? trace = null;
        try
        {
            try
            {
                Directory.CreateDirectory(dataDirectory);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                throw new UsageException($"--data-dir: cannot create '{dataDirectory}': {error.Message}");
            }
            log = LogFile.Open(options.LogFile ?? Path.Combine(dataDirectory, LogFileName), errors);
            trace = options.TraceFile is null ? null : new TraceWriter(options.TraceFile, options.TraceEvery);
        }
        catch (UsageException bad)
        {
            log?.Dispose();
            errors.WriteLine($"error: {bad.Message}");
            return BadUsage;
        }

        try
        {
            return Play(options, script, author, dataDirectory, trace, uncapped);
        }
        catch (Exception crash)
        {
            Log.Error($"The game stopped on an unexpected {crash.GetType().Name}: {crash.Message}");
            Log.Info(crash.ToString());
            return Crashed;
        }
        finally
        {
            trace?.Dispose();
            log.Dispose();
        }
    }

    private static int Play(CommandLineOptions options, InputScript? script, ScriptAuthor? author, string dataDirectory, TraceWriter? trace, bool uncapped)
    {
        int seed = options.Seed ?? Environment.TickCount;
        Log.Info($"Ember Isles starting: {(options.Headless ? "headless" : "windowed")}, data in {dataDirectory}, seed {seed}"
                 + (options.Frames is long frames ? $", {frames} frames" : ""));

        var runtime = new Runtime(new RuntimeOptions { Seed = seed, Headless = options.Headless, DataDirectory = dataDirectory });
        var session = new LaunchSession(runtime, options, dataDirectory);
        GameStart.Start(session);

        var feed = new InputFeed();
        InputScriptPlayer? player = script is null ? null : new InputScriptPlayer(script, feed) { ClickHandler = session.ClickHandler, Author = author };
        var timings = new FrameTimings();
        if (trace is not null)
        {
            trace.ExtraFields = session.TraceFields;
            trace.Timings = timings;
        }

        var host = new HostOptions
        {
            Title = Game.GameInfo.Title,
            WindowWidth = options.WindowSize?.Width ?? HostOptions.DefaultWindowWidth,
            WindowHeight = options.WindowSize?.Height ?? HostOptions.DefaultWindowHeight,
            FrameLimit = options.Frames,
            FixedStep = !uncapped,
            Timings = timings,
            Screenshots = options.Screenshots,
            Audio = options.Headless ? null : session.Audio,
            Input = feed,
            BeforeFrame = player is null ? null : player.BeforeFrame,
            AfterFrame = trace is null ? null : trace.AfterFrame,
        };

        foreach (var shot in options.Screenshots)
            if (options.Frames is long last && shot.Frame > last)
                Log.Warning($"--screenshot {shot.Frame}:{shot.Path} comes after the last frame ({last}); it will not be taken.");

        if (options.Headless)
        {
            if (options.Screenshots.Count > 0) Log.Warning("--screenshot needs a window; ignored with --headless.");
            RunHeadless(runtime, host);
        }
        else
        {
            using var window = new WindowHost(runtime, host);
            window.Run();
        }

        timings.EndFrame(); // a window that quits in its update never draws that frame
        trace?.WriteFinal(runtime);
        Log.Info(timings.Summary());
        Log.Info($"Ember Isles stopped after {runtime.Time.FrameCount} frames.");
        return Success;
    }

    private static void RunHeadless(Runtime runtime, HostOptions host)
    {
        var headless = new HeadlessHost(runtime, host);
        ConsoleCancelEventHandler stop = (_, e) =>
        {
            e.Cancel = true; // finish the frame, write the closing trace line, then leave
            headless.RequestStop();
        };
        Console.CancelKeyPress += stop;
        try
        {
            headless.Run();
        }
        finally
        {
            Console.CancelKeyPress -= stop;
        }
    }
}
