/*
 * Writes a benchmark's results as Markdown tables to the given writer: one row per replay run,
 * then a small table of launch times. Print and PrintLaunches lay out the rows and pass measured
 * values to Figure, which formats the number and adds the budget and a mark. The comparison itself
 * is made by the caller, next to the budget constant. Nothing is kept between calls, and a missed
 * budget only changes the text written.
 */
using System.Globalization;

namespace EmberIsles.GameBenchmark;

/// <summary>The figures as a Markdown table, each with its budget beside it and ✓ or ✗ for whether it is met.</summary>
public static class BudgetTable
{
    public const double MinRealTimeFactor = 200;
    public const double MinWindowedFps = 120;
    /// <summary>No frame over this once the cover lifts; the p99 is held to it too.</summary>
    public const double MaxPlayFrameMs = 50;
    public const double MaxBuildMs = 150;
    /// <summary>
    /// The average must be exactly zero to pass: 0.024 bytes a frame prints as "0 B" and still gets
    /// ✗.
    /// </summary>
    public const double MaxBytesPerFrame = 0;
    public const double MaxResidentMb = 300;
    public const double MaxWarmLaunchSeconds = 0.8;
    public const double MaxColdLaunchSeconds = 2.0;

    /// <summary>
    /// Won is false for a crashed run too, since the caller also requires exit code 0.
    /// </summary>
    public sealed record Row(int Level, bool Windowed, bool Busiest, bool Won, TraceFigures Figures);

    public static void Print(TextWriter output, IReadOnlyList<Row> rows)
    {
        output.WriteLine();
        output.WriteLine("| level | run | × real time | fps | p99 frame | worst frame in play | covered first ticks | scene build | bytes/frame | GCs in play / full GCs in the level | peak memory | replay |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (Row row in rows)
        {
            TraceFigures f = row.Figures;
            string level = row.Busiest ? $"{row.Level} (busiest)" : $"{row.Level}";
            // A windowed run shows its speed without a budget or mark; only headless runs are held
            // to the real-time factor.
            string speed = row.Windowed
                ? Figure(f.RealTimeFactor, "F1", "×", "")
                : Figure(f.RealTimeFactor, "F0", "×", $"≥ {MinRealTimeFactor:F0}×", f.RealTimeFactor >= MinRealTimeFactor);
            // The reverse of the speed column: the frame rate is judged for windowed runs alone.
            string fps = row.Windowed
                ? Figure(f.FramesPerSecond, "F0", "", $"≥ {MinWindowedFps:F0}", f.FramesPerSecond >= MinWindowedFps)
                : Figure(f.FramesPerSecond, "F0", "", "");
            // The pieces must stay in the header's order, twelve in all. Join puts bars only
            // between them, so the first and last pieces carry the outer ones.
            output.WriteLine(string.Join(" | ",
                "| " + level,
                row.Windowed ? "windowed 1920×1080, uncapped" : "headless",
                speed,
                fps,
                Figure(f.P99FrameMs, "F2", " ms", $"≤ {MaxPlayFrameMs:F0} ms", f.P99FrameMs <= MaxPlayFrameMs),
                Figure(f.WorstPlayFrameMs, "F1", " ms", $"≤ {MaxPlayFrameMs:F0} ms", f.WorstPlayFrameMs <= MaxPlayFrameMs),
                Figure(f.WorstCoveredFrameMs, "F1", " ms", "behind the cover"),
                f.BuildMs is double build ? Figure(build, "F0", " ms", $"< {MaxBuildMs:F0} ms", build < MaxBuildMs) : "–",
                Figure(f.BytesPerFrame, "F0", " B", $"{MaxBytesPerFrame:F0} B", f.BytesPerFrame <= MaxBytesPerFrame)
                    + (f.LibraryBytesPerFrame is double library
                        ? string.Create(CultureInfo.InvariantCulture,
                            $", {library:F0} B of it in the physics library's step; none of the game's own in {f.OwnNonAllocatingShare * 100:F0}% of frames")
                        : string.Create(CultureInfo.InvariantCulture, $", none in {f.NonAllocatingShare * 100:F0}% of frames")),
                string.Create(CultureInfo.InvariantCulture, $"{f.PlayCollections} / {f.FullCollections}"),
                Figure(f.PeakResidentMb, "F0", " MB", $"< {MaxResidentMb:F0} MB", f.PeakResidentMb < MaxResidentMb),
                (row.Won ? "won" : "NOT WON") + " |"));
        }
    }

    /// <summary>
    /// Either time may be null, which prints as "not measured" and gets no mark.
    /// </summary>
    public static void PrintLaunches(TextWriter output, double? cold, double? warm)
    {
        output.WriteLine();
        output.WriteLine("| launch to first frame (window) | seconds |");
        output.WriteLine("|---|---|");
        output.WriteLine($"| cold: empty data directory | {Seconds(cold, MaxColdLaunchSeconds)} |");
        output.WriteLine($"| warm: caches present | {Seconds(warm, MaxWarmLaunchSeconds)} |");
    }

    /// <summary>
    /// The limit is strict, so a cold launch of exactly 2.0 s gets ✗.
    /// </summary>
    private static string Seconds(double? value, double budget) =>
        value is double seconds ? Figure(seconds, "F2", " s", $"< {budget:F1} s", seconds < budget) : "not measured";

    /// <summary>
    /// The mark comes from the caller's unrounded comparison, so a frame of 50.004 ms reads "50.00
    /// ms (≤ 50 ms) ✗".
    /// </summary>
    private static string Figure(double value, string format, string unit, string budget, bool? met = null)
    {
        string text = value.ToString(format, CultureInfo.InvariantCulture) + unit;
        if (budget.Length == 0) return text;
        // Without a verdict the bracketed text is a plain note, such as "behind the cover".
        return met is bool ok ? $"{text} ({budget}) {(ok ? "✓" : "✗")}" : $"{text} ({budget})";
    }
}
