using System.Globalization;
using System.Text;
using EmberIsles.Desktop.CommandLine;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Scripting;

/// <summary>
/// A scripted session, one event a line: <c>FRAME down NAME</c>, <c>FRAME up NAME</c>, <c>FRAME tap X Y</c>,
/// <c>FRAME click FIELD</c>. Blank lines and lines starting with <c>#</c> are skipped. Events run in frame order,
/// lines of the same frame in file order.
/// </summary>
public sealed class InputScript
{
    /// <summary>Script names of the game's actions and the key each one holds.</summary>
    public static readonly IReadOnlyDictionary<string, Key> ActionKeys = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase)
    {
        ["LEFT"] = Key.Left,
        ["RIGHT"] = Key.Right,
        ["JUMP"] = Key.Space,
        ["ATTACK"] = Key.J,
        ["DASH"] = Key.K,
        ["BACK"] = Key.Escape,
    };

    /// <summary>A long session's script is well under a megabyte; a file far larger is not a script.</summary>
    public const int MaximumFileBytes = 16 * 1024 * 1024;

    private readonly List<ScriptEvent> events;

    private InputScript(List<ScriptEvent> events) => this.events = events;

    public IReadOnlyList<ScriptEvent> Events => events;

    /// <summary>An empty script to be written while it plays (see <see cref="ScriptAuthor"/>).</summary>
    public static InputScript Recording() => new(new List<ScriptEvent>());

    /// <summary>
    /// Adds one event at the end. A player reads the list as it grows, so an event added before its frame runs
    /// still plays in that frame. Events must come in frame order.
    /// </summary>
    public void Append(ScriptEvent e)
    {
        if (events.Count > 0 && e.Frame < events[^1].Frame)
            throw new ArgumentException($"Event of frame {e.Frame} after one of frame {events[^1].Frame}; a script runs in frame order.", nameof(e));
        events.Add(e);
    }

    /// <summary>The script as a file that <see cref="Parse"/> reads back to the same events, after the comment lines given.</summary>
    public string ToText(params string[] comments)
    {
        var text = new StringBuilder();
        foreach (string comment in comments) text.Append("# ").Append(comment).Append('\n');
        foreach (ScriptEvent e in events) text.Append(LineOf(e)).Append('\n');
        return text.ToString();
    }

    /// <summary>One event in the script's own words, e.g. <c>120 down RIGHT</c>.</summary>
    public static string LineOf(in ScriptEvent e)
    {
        string frame = e.Frame.ToString(CultureInfo.InvariantCulture);
        return e.Action switch
        {
            ScriptAction.Down => $"{frame} down {NameOf(e.Key)}",
            ScriptAction.Up => $"{frame} up {NameOf(e.Key)}",
            ScriptAction.Tap => string.Create(CultureInfo.InvariantCulture, $"{frame} tap {e.CanvasPoint.X} {e.CanvasPoint.Y}"),
            _ => $"{frame} click {e.Field}",
        };
    }

    private static string NameOf(Key key)
    {
        foreach (var (name, held) in ActionKeys)
            if (held == key) return name;
        throw new ArgumentException($"No script name holds the key {key}.", nameof(key));
    }

    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = ReadBounded(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new UsageException($"--input: cannot read '{path}': {error.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>The file's text, read no further than the limit: an endless file (<c>/dev/zero</c>) is refused too.</summary>
    private static string ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var text = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (text.Length + read > MaximumFileBytes)
                throw new UsageException($"--input: '{path}' is larger than {MaximumFileBytes / (1024 * 1024)} MB, too large for a script");
            text.Write(chunk, 0, read);
        }
        return new UTF8Encoding(false).GetString(text.GetBuffer(), 0, (int)text.Length).TrimStart('\uFEFF');
    }

    /// <summary>Reads a whole script; the first bad line is reported with its number.</summary>
    public static InputScript Parse(string text, string sourceName)
    {
        var events = new List<ScriptEvent>();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            events.Add(ParseLine(line, n + 1, sourceName));
        }
        // OrderBy is a stable sort: same-frame events keep the order they were written in.
        return new InputScript(events.OrderBy(e => e.Frame).ToList());
    }

    private static ScriptEvent ParseLine(string line, int number, string sourceName)
    {
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        UsageException Bad(string why) => new($"{sourceName} line {number}: {why} in '{line}'");

        if (words.Length < 2) throw Bad("expected FRAME ACTION ...");
        if (!long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
            throw Bad($"'{words[0]}' is not a frame number");
        if (frame < 1) throw Bad("frames count from 1");

        switch (words[1].ToLowerInvariant())
        {
            case "down":
            case "up":
                if (words.Length != 3) throw Bad($"'{words[1]}' takes one name (LEFT, RIGHT, JUMP, ATTACK, DASH or BACK)");
                if (!ActionKeys.TryGetValue(words[2], out Key key))
                    throw Bad($"unknown name '{words[2]}' (expected LEFT, RIGHT, JUMP, ATTACK, DASH or BACK)");
                return new ScriptEvent(frame, words[1].Equals("down", StringComparison.OrdinalIgnoreCase) ? ScriptAction.Down : ScriptAction.Up,
                    number, Key: key);
            case "tap":
                if (words.Length != 4) throw Bad("'tap' takes X and Y in canvas pixels");
                if (!TryCoordinate(words[2], out float x) || !TryCoordinate(words[3], out float y))
                    throw Bad("tap coordinates must be numbers");
                if (x < 0f || y < 0f || x > InputScriptPlayer.CanvasSize.X || y > InputScriptPlayer.CanvasSize.Y)
                    throw Bad($"the tap is outside the {InputScriptPlayer.CanvasSize.X}x{InputScriptPlayer.CanvasSize.Y} canvas");
                return new ScriptEvent(frame, ScriptAction.Tap, number, CanvasPoint: new Vector2(x, y));
            case "click":
                if (words.Length != 3) throw Bad("'click' takes one field name");
                return new ScriptEvent(frame, ScriptAction.Click, number, Field: words[2]);
            default:
                throw Bad($"unknown action '{words[1]}' (expected down, up, tap or click)");
        }
    }

    private static bool TryCoordinate(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
