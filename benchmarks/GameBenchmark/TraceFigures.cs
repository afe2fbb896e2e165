using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace EmberIsles.GameBenchmark;

/// <summary>
/// The figures of one replay run, read from its trace (one line a frame) and its log: the level's frames are those
/// whose scene is the level; play is those frames from the moment the cover has lifted (a second in).
/// </summary>
public sealed partial class TraceFigures
{
    /// <summary>The cover lifts half a second after the level is active and takes 0.45 s to fade: a second covers both.</summary>
    public const int CoverFrames = 60;
    /// <summary>Frames of play before allocation counts as steady (the first popups and pools are filling).</summary>
    public const int SteadyAfterFrames = 120;
    private const double FramesPerGameSecond = 60.0;

    public int LevelFrames { get; private init; }
    /// <summary>Game time over wall time in the level: 60 frames are one second of play.</summary>
    public double RealTimeFactor { get; private init; }
    public double FramesPerSecond { get; private init; }
    public double P99FrameMs { get; private init; }
    /// <summary>The longest frame once the cover has lifted.</summary>
    public double WorstPlayFrameMs { get; private init; }
    /// <summary>The longest frame behind the cover: the first ticks of the level.</summary>
    public double WorstCoveredFrameMs { get; private init; }
    public double? BuildMs { get; private init; }
    public double BytesPerFrame { get; private init; }
    /// <summary>Of <see cref="BytesPerFrame"/>, those allocated inside the physics library's step; null when the trace does not say.</summary>
    public double? LibraryBytesPerFrame { get; private init; }
    /// <summary>Share of the steady frames in which the game itself (the physics library's step left out) allocated nothing.</summary>
    public double OwnNonAllocatingShare { get; private init; }
    /// <summary>Share of the steady frames that allocated nothing: what is left is events (a pickup, a popup), not every frame.</summary>
    public double NonAllocatingShare { get; private init; }
    public double PeakResidentMb { get; private init; }
    public double? FirstFrameSeconds { get; private init; }
    /// <summary>Collections of generation 2 while the level ran (a full collection is a pause).</summary>
    public int FullCollections { get; private init; }
    /// <summary>Collections of any generation from the cover lifting to it coming down again: what allocation in play costs in the end.</summary>
    public int PlayCollections { get; private init; }

    [GeneratedRegex(@"Scene '(?<name>[^']+)' built in (?<ms>[0-9.]+) ms\.")]
    private static partial Regex BuildLine();

    /// <summary>
    /// A trace line carries the timing of the frames finished before it was written, so with a line every frame the
    /// line of frame n times frame n − 1; the closing line (frame n again) times frame n.
    /// </summary>
    public static TraceFigures Read(string tracePath, string logPath, string levelScene)
    {
        var scenes = new List<string>();
        var frameMs = new List<double>();
        var bytes = new List<long>();
        var libraryBytes = new List<long>();
        bool libraryCounted = false;
        var fullCollections = new List<int>();
        var anyCollections = new List<int>();
        JsonElement last = default;
        foreach (string line in File.ReadLines(tracePath))
        {
            JsonElement root = JsonDocument.Parse(line).RootElement;
            long frame = root.GetProperty("frame").GetInt64();
            bool closing = frame == scenes.Count; // the exit line repeats the last frame
            if (!closing) scenes.Add(root.GetProperty("scene").GetString() ?? "");
            int timed = (int)frame - (closing ? 1 : 2); // index of the frame this line times
            if (timed >= 0)
            {
                Set(frameMs, timed, root.GetProperty("maxFrameMs").GetDouble());
                Set(bytes, timed, root.GetProperty("allocatedBytes").GetInt64());
                bool counted = root.TryGetProperty("physicsLibraryBytes", out JsonElement library);
                libraryCounted |= counted;
                Set(libraryBytes, timed, counted ? library.GetInt64() : 0);
            }
            JsonElement collections = root.GetProperty("collections");
            Set(fullCollections, scenes.Count - 1, collections[2].GetInt32());
            Set(anyCollections, scenes.Count - 1, collections[0].GetInt32()); // every collection counts generation 0
            last = root;
        }

        var level = new List<int>();
        for (int f = 0; f < scenes.Count && f < frameMs.Count; f++)
            if (scenes[f] == levelScene) level.Add(f);
        if (level.Count == 0) throw new InvalidOperationException($"The run never entered '{levelScene}' ({tracePath}).");

        double levelMs = 0, worstCovered = 0, worstPlay = 0, steadyBytes = 0, steadyLibraryBytes = 0;
        int steadyFrames = 0, nonAllocating = 0, ownNonAllocating = 0;
        var play = new List<double>();
        for (int i = 0; i < level.Count; i++)
        {
            double ms = frameMs[level[i]];
            levelMs += ms;
            if (i < CoverFrames) worstCovered = Math.Max(worstCovered, ms);
            else
            {
                worstPlay = Math.Max(worstPlay, ms);
                play.Add(ms);
            }
            if (i >= SteadyAfterFrames)
            {
                steadyBytes += bytes[level[i]];
                steadyLibraryBytes += libraryBytes[level[i]];
                steadyFrames++;
                if (bytes[level[i]] == 0) nonAllocating++;
                if (bytes[level[i]] == libraryBytes[level[i]]) ownNonAllocating++;
            }
        }
        play.Sort();

        JsonElement run = last.TryGetProperty("run", out JsonElement r) ? r : default;
        return new TraceFigures
        {
            LevelFrames = level.Count,
            RealTimeFactor = level.Count / FramesPerGameSecond / (levelMs / 1000.0),
            FramesPerSecond = level.Count / (levelMs / 1000.0),
            P99FrameMs = play.Count == 0 ? 0 : play[Math.Min(play.Count - 1, (int)Math.Ceiling(play.Count * 0.99) - 1)],
            WorstPlayFrameMs = worstPlay,
            WorstCoveredFrameMs = worstCovered,
            BuildMs = BuildTime(logPath, levelScene),
            BytesPerFrame = steadyFrames == 0 ? 0 : steadyBytes / steadyFrames,
            LibraryBytesPerFrame = !libraryCounted ? null : steadyFrames == 0 ? 0 : steadyLibraryBytes / steadyFrames,
            NonAllocatingShare = steadyFrames == 0 ? 1 : (double)nonAllocating / steadyFrames,
            OwnNonAllocatingShare = steadyFrames == 0 ? 1 : (double)ownNonAllocating / steadyFrames,
            PeakResidentMb = last.GetProperty("peakResidentMB").GetDouble(),
            FirstFrameSeconds = run.ValueKind == JsonValueKind.Object && run.TryGetProperty("firstFrameSeconds", out JsonElement first)
                ? first.GetDouble() : null,
            FullCollections = fullCollections[level[^1]] - fullCollections[Math.Max(0, level[0] - 1)],
            // The switch away collects on purpose once its cover is down, in the level's last frames: not play.
            PlayCollections = level.Count <= 2 * CoverFrames ? 0 : anyCollections[level[^CoverFrames]] - anyCollections[level[CoverFrames - 1]],
        };
    }

    /// <summary>How long a launch took to show its first frame, from the closing trace line.</summary>
    public static double? FirstFrame(string tracePath)
    {
        string? closing = File.ReadLines(tracePath).LastOrDefault();
        if (closing is null) return null;
        JsonElement root = JsonDocument.Parse(closing).RootElement;
        return root.TryGetProperty("run", out JsonElement run) && run.TryGetProperty("firstFrameSeconds", out JsonElement first)
            ? first.GetDouble() : null;
    }

    private static double? BuildTime(string logPath, string scene)
    {
        if (!File.Exists(logPath)) return null;
        double? slowest = null;
        foreach (string line in File.ReadLines(logPath))
        {
            Match match = BuildLine().Match(line);
            if (match.Success && match.Groups["name"].Value == scene)
                slowest = Math.Max(slowest ?? 0, double.Parse(match.Groups["ms"].Value, CultureInfo.InvariantCulture));
        }
        return slowest;
    }

    private static void Set<T>(List<T> list, int index, T value)
    {
        while (list.Count <= index) list.Add(default!);
        list[index] = value;
    }
}
