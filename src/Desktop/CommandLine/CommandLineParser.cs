/*
 * Turns the argument list into a CommandLineOptions, or throws a UsageException that quotes the
 * option or argument at fault. Parse walks the list once; Value fetches an option's text, either
 * from after the equals sign or from the next argument, and a small checker converts it and throws
 * if it does not fit. Paths are only checked for being blank, and nothing on disk is touched. A
 * repeated option replaces the earlier value, except --screenshot, which adds to a list.
 */
using System.Globalization;
using EmberIsles.Engine.MonoGame;

namespace EmberIsles.Desktop.CommandLine;

/// <summary>Reads the command line. Both <c>--option value</c> and <c>--option=value</c> are accepted.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// The figures in this text, such as 60 frames, 1280x720 and islands 0 to 4, are typed in by
    /// hand, so change them along with the values they describe. The indentation of the closing
    /// quotes is cut from each line.
    /// </summary>
    public const string Usage = """
        Usage: EmberIsles [options]
          --data-dir DIR            persistent data directory (default: $XDG_DATA_HOME/EmberIsles, else ~/.local/share/EmberIsles)
          --headless                no window, GPU or sound; the game loop on the fixed 60 Hz clock, as fast as it can
          --frames N                quit after N frames
          --input FILE              scripted input, one event a line: FRAME down|up NAME, FRAME tap X Y, FRAME click FIELD
                                    (NAME: LEFT RIGHT JUMP ATTACK DASH BACK; X Y in 1920x1080 canvas pixels)
          --screenshot FRAME:PATH   save the window as PNG at that frame (repeatable; windowed only)
          --seed N                  seed of the game's random numbers
          --trace FILE              one JSON line every 60 frames and one at exit
          --trace-every N           trace every N frames instead
          --log FILE                where the log goes (default: game.log in the data directory)
          --sandbox                 start in the engine sandbox scene instead of the game
          --gallery                 open the UI gallery (every widget and icon) instead of the game
          --preview-world N         show island N's world (0 meadow … 4 volcano) instead of the game
          --window WxH              window size in pixels (default 1280x720)
          --help                    show this text
        """;

    /// <summary>
    /// Both limits are inclusive and hold for each side: 64 is accepted and 63 is not.
    /// </summary>
    private const int MinimumWindowSide = 64;
    private const int MaximumWindowSide = 16384;

    /// <summary>
    /// Stops at the first bad argument. --help does not end the walk, so a mistake after it is
    /// still an error. Options that exclude each other, such as --sandbox and --gallery, are not
    /// compared here; GameStart settles that by the order of its checks.
    /// </summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string argument = args[i];
            // Values given as separate arguments have already been skipped by Value, so a plain
            // word met here belongs to no option. A bare "--" is refused too.
            if (!argument.StartsWith("--", StringComparison.Ordinal) || argument.Length == 2)
                throw new UsageException($"unexpected argument '{argument}' (see --help)");

            string name = argument;
            string? inlineValue = null;
            // Only the first equals sign splits, so --log=a=b.txt gives the value a=b.txt. With
            // --seed= the value is an empty string rather than null, and the checker rejects it.
            int equals = argument.IndexOf('=');
            if (equals > 0)
            {
                name = argument[..equals];
                inlineValue = argument[(equals + 1)..];
            }

            switch (name)
            {
                case "--help":
                    NoValue(name, inlineValue);
                    options.Help = true;
                    break;
                case "--headless":
                    NoValue(name, inlineValue);
                    options.Headless = true;
                    break;
                case "--data-dir":
                    options.DataDirectory = Path(name, Value(args, ref i, name, inlineValue));
                    break;
                case "--frames":
                    options.Frames = PositiveNumber(name, Value(args, ref i, name, inlineValue));
                    break;
                case "--input":
                    options.InputFile = Path(name, Value(args, ref i, name, inlineValue));
                    break;
                case "--screenshot":
                    options.Screenshots.Add(Screenshot(name, Value(args, ref i, name, inlineValue)));
                    break;
                case "--seed":
                    options.Seed = Seed(name, Value(args, ref i, name, inlineValue));
                    break;
                case "--trace":
                    options.TraceFile = Path(name, Value(args, ref i, name, inlineValue));
                    break;
                case "--trace-every":
                    long every = PositiveNumber(name, Value(args, ref i, name, inlineValue));
                    // PositiveNumber returns a long; without this check 2147483648 would turn
                    // negative in the cast below.
                    if (every > int.MaxValue) throw new UsageException($"{name}: '{every}' is too large");
                    options.TraceEvery = (int)every;
                    break;
                case "--log":
                    options.LogFile = Path(name, Value(args, ref i, name, inlineValue));
                    break;
                case "--sandbox":
                    NoValue(name, inlineValue);
                    options.Sandbox = true;
                    break;
                case "--gallery":
                    NoValue(name, inlineValue);
                    options.Gallery = true;
                    break;
                case "--preview-world":
                    options.PreviewWorld = Island(name, Value(args, ref i, name, inlineValue));
                    break;
                case "--window":
                    options.WindowSize = WindowSize(name, Value(args, ref i, name, inlineValue));
                    break;
                default:
                    throw new UsageException($"unknown option '{name}' (see --help)");
            }
        }
        return options;
    }

    /// <summary>
    /// Also refuses --headless= with nothing after it, as that value is empty but not null. In
    /// "--headless true" the separate word is caught by Parse instead.
    /// </summary>
    private static void NoValue(string name, string? inlineValue)
    {
        if (inlineValue is not null) throw new UsageException($"{name} takes no value");
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string name, string? inlineValue)
    {
        if (inlineValue is not null) return inlineValue;
        // An argument starting with two dashes is taken as the next option, so "--log --headless"
        // reports a missing value. A value that starts that way needs the equals form. One dash is
        // fine, as in "--seed -5".
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{name} needs a value");
        // Moves the caller's index onto the value, so the loop in Parse steps past it.
        return args[++i];
    }

    /// <summary>
    /// Inside this class the name hides System.IO.Path, which has to be written in full here.
    /// </summary>
    private static string Path(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new UsageException($"{name}: the path is empty") : value;

    /// <summary>
    /// Digits only: a sign, a space or a number too big for a long fails, while 007 gives 7.
    /// </summary>
    private static long PositiveNumber(string name, string value)
    {
        if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long number) || number < 1)
            throw new UsageException($"{name}: '{value}' is not a whole number of at least 1");
        return number;
    }

    private static int Seed(string name, string value)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
            throw new UsageException($"{name}: '{value}' is not a whole number");
        return seed;
    }

    private static int Island(string name, string value)
    {
        // The number style allows no minus sign, so only the upper bound needs checking.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int island) || island >= Game.Art.WorldArt.IslandCount)
            throw new UsageException($"{name}: '{value}' is not an island from 0 to {Game.Art.WorldArt.IslandCount - 1}");
        return island;
    }

    private static (int Width, int Height) WindowSize(string name, string value)
    {
        int x = value.IndexOfAny(['x', 'X']);
        // The position checks must come first, as slicing with an index of -1 would throw the
        // wrong exception. For 1280x720 the index is 4; in 1280x720x2 the height part is "720x2",
        // which fails to parse.
        if (x <= 0 || x == value.Length - 1
            || !int.TryParse(value[..x], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(value[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width < MinimumWindowSide || height < MinimumWindowSide || width > MaximumWindowSide || height > MaximumWindowSide)
            throw new UsageException($"{name}: '{value}' is not WIDTHxHEIGHT in pixels ({MinimumWindowSide} to {MaximumWindowSide} each)");
        return (width, height);
    }

    private static ScreenshotRequest Screenshot(string name, string value)
    {
        // Splitting at the first colon lets the path hold colons of its own: 120:a:b.png means
        // frame 120 and the path a:b.png.
        int colon = value.IndexOf(':');
        if (colon <= 0 || colon == value.Length - 1)
            throw new UsageException($"{name}: '{value}' is not FRAME:PATH");
        long frame = PositiveNumber(name, value[..colon]);
        return new ScreenshotRequest(frame, value[(colon + 1)..]);
    }
}
