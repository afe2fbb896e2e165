using EmberIsles.Desktop.CommandLine;
using EmberIsles.Desktop.Logging;
using EmberIsles.Desktop.Scripting;
using EmberIsles.Desktop.Tracing;
using EmberIsles.Engine;
using EmberIsles.Engine.MonoGame;

namespace EmberIsles.Desktop;

/// <summary>
/// From command line to exit code: reads the options, takes the data directory, opens the log, builds the
/// runtime and its first scene, and runs it in a window or headless with the script and trace attached. Exit
/// codes: 0 done (also after a terminate signal), 1 crashed, 2 bad command line or script, or a data directory
/// that another copy of the game is using. Nothing is written before all of that is known good.
/// </summary>
public static class Launcher
{
    public const int Success = 0;
    public const int Crashed = 1;
    public const int BadUsage = 2;
    public const string LogFileName = "game.log";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors) => Run(args, output, errors, null);

    /// <summary>A launch whose keys are played by <paramref name="author"/> (a bot), which writes its script as it plays.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, ScriptAuthor? author) =>
        Run(args, output, errors, author, null);

    /// <summary>
    /// As above, stopped early when <paramref name="stop"/> is requested (as by a terminate signal);
    /// <paramref name="uncapped"/> runs a window with the fixed step off, as many frames as it can draw (benchmarks).
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, ScriptAuthor? author, StopSignals? stop,
        bool uncapped = false)
    {
        CommandLineOptions options;
        InputScript? script;
        string dataDirectory, logPath;
        string? tracePath;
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
            dataDirectory = options.DataDirectory ?? DesktopPaths.DefaultDataDirectory();
            logPath = OutputPathCheck.Check("--log", options.LogFile ?? Path.Combine(dataDirectory, LogFileName), dataDirectory, null);
            tracePath = options.TraceFile is null ? null : OutputPathCheck.Check("--trace", options.TraceFile, dataDirectory, logPath);
        }
        catch (UsageException bad)
        {
            errors.WriteLine($"error: {bad.Message}");
            return BadUsage;
        }

        DataDirectoryLock? directoryLock = null;
        LogFile? log = null;
        TraceWriter? trace = null;
        string lockProblem;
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
            // Before the log: a second copy must not start the first one's log afresh.
            directoryLock = DataDirectoryLock.TryAcquire(new DataDirectory(dataDirectory), out bool inUse, out lockProblem);
            if (inUse) throw new UsageException($"the data directory '{dataDirectory}' is in use by another copy of the game");
            // The trace first: a trace that cannot be opened must not have started the log afresh.
            trace = tracePath is null ? null : new TraceWriter(tracePath, options.TraceEvery);
            log = LogFile.Open(logPath, errors);
        }
        catch (UsageException bad)
        {
            DisposeTrace(trace);
            log?.Dispose();
            directoryLock?.Dispose();
            errors.WriteLine($"error: {bad.Message}");
            return BadUsage;
        }

        using StopSignals signals = stop ?? new StopSignals();
        try
        {
            if (directoryLock is null)
                Log.Warning($"The data directory could not be locked ({lockProblem}); going on without keeping a second copy of the game out.");
            return Play(options, script, author, dataDirectory, trace, tracePath, signals, uncapped);
        }
        catch (Exception crash)
        {
            Log.Error($"The game stopped on an unexpected {crash.GetType().Name}: {crash.Message}");
            Log.Info(crash.ToString());
            return Crashed;
        }
        finally
        {
            DisposeTrace(trace);
            log.Dispose();
            directoryLock?.Dispose();
        }
    }

    private static int Play(CommandLineOptions options, InputScript? script, ScriptAuthor? author, string dataDirectory,
        TraceWriter? trace, string? tracePath, StopSignals stop, bool uncapped)
    {
        int seed = options.Seed ?? Environment.TickCount;
        Log.Info($"Ember Isles starting: {(options.Headless ? "headless" : "windowed")}, data in {dataDirectory}, seed {seed}"
                 + (options.Frames is long frames ? $", {frames} frames" : ""));

        var runtime = new Runtime(new RuntimeOptions { Seed = seed, Headless = options.Headless, DataDirectory = dataDirectory });
        var session = new LaunchSession(runtime, options, dataDirectory);
        GameStart.Start(session);

        var feed = new InputFeed();
        InputScriptPlayer? player = script is null ? null : new InputScriptPlayer(script, feed) { ClickHandler = session.ClickHandler, Author = author };
        var timings = new FrameTimings { LibraryBytes = () => runtime.Physics.LibraryStepBytes };
        if (trace is not null)
        {
            trace.ExtraFields = session.TraceFields;
            trace.Timings = timings;
        }

        HeadlessHost? headless = null;
        WindowHost? window = null;
        bool traceWorks = trace is not null;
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
            AfterFrame = runtime =>
            {
                if (traceWorks) traceWorks = TryTrace(trace!, tracePath!, runtime, final: false);
                if (!stop.Requested) return;
                headless?.RequestStop();
                window?.Exit();
            },
            FocusChanged = session.FocusChanged,
        };

        foreach (var shot in options.Screenshots)
            if (options.Frames is long last && shot.Frame > last)
                Log.Warning($"--screenshot {shot.Frame}:{shot.Path} comes after the last frame ({last}); it will not be taken.");

        if (options.Headless)
        {
            if (options.Screenshots.Count > 0) Log.Warning("--screenshot needs a window; ignored with --headless.");
            headless = new HeadlessHost(runtime, host);
            if (!stop.Requested) headless.Run();
        }
        else
        {
            using (window = new WindowHost(runtime, host)) window.Run();
        }

        // Closing the window, the last frame and a terminate signal all end here.
        timings.EndFrame(); // a window that quits in its update never draws that frame; quitting is no frame of play
        session.Quitting?.Invoke();
        if (traceWorks) TryTrace(trace!, tracePath!, runtime, final: true);
        Log.Info(timings.Summary());
        Log.Info($"Ember Isles stopped after {runtime.Time.FrameCount} frames{(stop.Requested ? " on a stop signal" : "")}.");
        return Success;
    }

    /// <summary>One trace line; false (and one warning) when the trace file stops taking lines: the game goes on without it.</summary>
    private static bool TryTrace(TraceWriter trace, string path, Runtime runtime, bool final)
    {
        try
        {
            if (final) trace.WriteFinal(runtime);
            else trace.AfterFrame(runtime);
            return true;
        }
        catch (Exception error) when (error is IOException or NotSupportedException or ObjectDisposedException)
        {
            Log.Warning($"The trace '{path}' cannot be written ({error.Message}); the game goes on without it.");
            DisposeTrace(trace); // nor does it gather warnings for lines it will never write
            return false;
        }
    }

    private static void DisposeTrace(TraceWriter? trace)
    {
        try { trace?.Dispose(); }
        catch (Exception error) when (error is IOException or NotSupportedException) { }
    }
}
