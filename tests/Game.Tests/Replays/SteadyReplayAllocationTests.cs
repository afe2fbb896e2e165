using System.Globalization;
using EmberIsles.Desktop;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Replays;

/// <summary>
/// Every shipped level, played by its replay through the real command line, allocates nothing of the game's own in
/// steady play: from its scene's first frame to the win, every frame with the play panel alone and the hero alive
/// allocates no managed byte but the physics library's own step (which the game cannot call around). The frames
/// still known to allocate are listed per level below, to be brought to nothing; any other frame that allocates fails.
/// </summary>
public sealed class SteadyReplayAllocationTests() : LaunchTestBase("ember-steady-")
{
    /// <summary>Frames of a level (0 is the first frame its scene ran) left out of the check, with why.</summary>
    private static readonly (int Level, int From, int To, string Why)[] NotSteady =
    [
        (0, 0, 100, "every level: its first frames, where first uses of a level's things are answered"),
    ];

    /// <summary>
    /// Frames of each level (0 is the first frame its scene ran) that still allocate, to be brought to nothing; a line
    /// loses a frame once it stops allocating (the test prints those). Beside each, the kinds of moment its frames were
    /// traced to: a boss's entrance (its box built again at each size as it grows), a laser's beam resized (its trigger
    /// box built again), enemies' deaths (corpse, ragdoll, reward), a chest or heart opened (a routine started), falling
    /// spikes, a boss's shots landing, the first pickup of a kind, and small growths of lists.
    /// </summary>
    private static readonly Dictionary<int, string> StillAllocating = new()
    {
        [1] = "128", // small growths
        [2] = "764", // chest or heart opened, small growths
        [3] = "695, 1223, 2243", // enemy deaths, first pickup of a kind, chest or heart opened, small growths
        [4] = "198-199, 1707, 2317, 2382, 3072", // enemy deaths, small growths, first pickup of a kind
        [5] = "187, 191, 421, 1173, 1496, 1968, 2082, 2321, 2964, 3021, 3029, 3072", // small growths, enemy deaths, first pickup of a kind
        [6] = "268, 375, 396, 399-403, 405-409, 411-415, 417-421, 423-427, 487, 863, 1668, 1733", // boss entrance, small growths, first pickup of a kind, enemy deaths
        [7] = "367, 473, 1266, 1556, 1585, 2629, 3198, 3624", // small growths, enemy deaths
        [8] = "163, 521-522, 822, 901, 951, 2043", // small growths, falling spikes, enemy deaths
        [9] = "163, 173, 175, 371, 828, 1200, 1568, 2231, 2636", // small growths, enemy deaths
        [10] = "178, 449, 459, 852, 883, 1858", // falling spikes, enemy deaths, small growths
        [11] = "123-124, 154-155, 171, 281, 623, 691, 954, 974, 1509, 1540, 1667, 1693, 1904, 2178, 2256, 2405, 2514, 2670, 3295, 3326, 3453, 3479, 3669, 3772, 3918, 4043", // small growths, enemy deaths, first pickup of a kind, falling spikes
        [12] = "268, 377, 396, 399-403, 405-409, 411-415, 417-421, 423-427, 517, 617, 622, 714, 1185, 1561, 1666, 1758, 2229, 2413", // boss entrance, small growths, first pickup of a kind, enemy deaths
        [13] = "1318", // first pickup of a kind
        [15] = "1755", // first pickup of a kind
        [16] = "147, 325, 875, 1296, 2037", // small growths, enemy deaths
        [17] = "612, 1587", // small growths, first pickup of a kind
        [18] = "597, 1474", // small growths, first pickup of a kind, chest or heart opened
        [19] = "120, 153, 166, 175, 297, 313, 327, 352, 394, 407, 417, 439, 657, 670, 695, 737, 750, 760, 898, 1091, 1210-1211, 1239, 1249, 1297, 1330, 1369, 1389, 1410-1411, 1446, 1451, 1457, 1493, 1533, 1575, 1734, 1776, 1812, 1816, 1858, 1897, 2350, 2448, 2601, 2628, 2639, 2778, 2800, 2836, 2847, 2889", // laser beam resized, small growths, enemy deaths, first pickup of a kind
        [20] = "1236, 1259, 2320", // small growths, enemy deaths
        [21] = "186, 549, 1959, 2520", // small growths, enemy deaths, first pickup of a kind
        [22] = "111, 258, 445, 2542", // small growths, first pickup of a kind, enemy deaths
        [23] = "123, 152, 298, 508, 573, 970, 1002, 1015, 1157, 1182, 1224, 1237, 1469, 2025, 2407", // laser beam resized, small growths, enemy deaths, falling spikes, first pickup of a kind
        [24] = "268, 377, 396, 399-403, 405-409, 411-415, 417-421, 423-427, 517, 615, 617, 676, 683, 775, 1652, 2105, 2203, 2264, 2271, 2363, 2413, 2426", // boss entrance, small growths, enemy deaths, first pickup of a kind, chest or heart opened
        [25] = "987, 1014, 1432, 1635, 1741", // small growths, chest or heart opened, falling spikes, first pickup of a kind, enemy deaths
        [26] = "143", // chest or heart opened, first pickup of a kind, small growths
        [27] = "514, 1236, 1481", // first pickup of a kind, small growths, chest or heart opened
        [28] = "228, 2218, 2514-2515", // first pickup of a kind, small growths, chest or heart opened, enemy deaths
        [29] = "721, 2089", // small growths, enemy deaths, chest or heart opened, first pickup of a kind
        [30] = "411, 451, 492, 2109", // falling spikes, small growths, chest or heart opened, first pickup of a kind
        [31] = "135, 1085", // first pickup of a kind, chest or heart opened, small growths
        [32] = "2235", // small growths, chest or heart opened, first pickup of a kind
        [33] = "886, 1965, 2449, 2451", // small growths, enemy deaths, chest or heart opened, first pickup of a kind
        [34] = "1062, 2243", // falling spikes, first pickup of a kind, chest or heart opened, small growths
        [35] = "138, 555, 2398", // enemy deaths, first pickup of a kind, small growths, chest or heart opened
        [36] = "268, 396, 399-403, 405-409, 411-415, 417-421, 423-427, 594, 698, 759, 772, 792, 807, 881, 937, 1002, 1060, 1215, 1264, 1406, 1448, 1693, 1852, 1921, 1992, 2029, 2091, 2148, 2324, 2781, 2977, 2993, 3065, 3127, 3198, 3240, 3425, 3473, 3880, 4044, 4096, 4173, 4210, 4270, 4356, 4482, 4934, 5095, 5152, 5231, 5262, 5322, 5386, 5533, 5992, 6159, 6207, 6281, 6325, 6387, 6441, 6598, 6804", // boss shots landing, boss entrance, small growths, enemy deaths, first pickup of a kind, falling spikes
        [37] = "826, 828, 1062, 1575", // small growths, falling spikes, first pickup of a kind, chest or heart opened
        [38] = "571, 1704, 1906", // falling spikes, small growths, first pickup of a kind, chest or heart opened
        [39] = "934, 1167, 1169, 1680, 2054", // falling spikes, small growths, chest or heart opened, first pickup of a kind
        [40] = "629, 651, 1210, 1854, 2325", // falling spikes, small growths, first pickup of a kind, chest or heart opened, enemy deaths
        [41] = "492, 1314, 1503, 1812", // falling spikes, enemy deaths, chest or heart opened, first pickup of a kind, small growths
        [42] = "613, 1686, 1775, 2310", // falling spikes, small growths, first pickup of a kind, enemy deaths, chest or heart opened
        [43] = "1413, 2219, 2313-2314", // falling spikes, chest or heart opened, small growths, first pickup of a kind, enemy deaths
        [44] = "214, 1666, 1951", // falling spikes, chest or heart opened, small growths, enemy deaths, first pickup of a kind
        [45] = "781, 1295, 2556", // falling spikes, small growths, chest or heart opened, enemy deaths, first pickup of a kind
        [46] = "1141, 1333, 2013", // falling spikes, chest or heart opened, small growths, enemy deaths, first pickup of a kind
        [47] = "115, 630, 1041, 1375, 2664, 2743, 2745", // small growths, falling spikes, first pickup of a kind, chest or heart opened, enemy deaths
        [48] = "268, 367, 396, 399-403, 405-409, 411-415, 417-421, 423-427, 517, 647, 661, 745, 783, 919, 1160, 1290, 2145, 2158", // boss entrance, small growths, first pickup of a kind, enemy deaths
        [49] = "816, 1437", // small growths, laser beam resized, chest or heart opened, first pickup of a kind
        [50] = "251, 304, 544", // falling spikes, first pickup of a kind, small growths, laser beam resized
        [51] = "544", // enemy deaths, chest or heart opened, small growths
        [52] = "544, 1987, 1989", // small growths, laser beam resized, chest or heart opened, enemy deaths
        [53] = "157, 906, 1000, 1477", // small growths, laser beam resized, enemy deaths, first pickup of a kind, chest or heart opened
        [54] = "273, 585, 1089, 1341, 2041", // small growths, first pickup of a kind, enemy deaths, laser beam resized
        [55] = "525, 898, 906, 1405", // small growths, falling spikes, laser beam resized, enemy deaths, chest or heart opened
        [56] = "1089, 1599, 2175, 2842-2843", // small growths, falling spikes, enemy deaths, laser beam resized, first pickup of a kind, chest or heart opened
        [57] = "1089", // falling spikes, small growths, laser beam resized, chest or heart opened
        [58] = "150, 1035, 1510, 1621, 1674", // laser beam resized, small growths, first pickup of a kind, chest or heart opened
        [59] = "273, 464, 1695, 2712-2713", // small growths, laser beam resized, chest or heart opened, enemy deaths
        [60] = "268, 391, 396, 399-403, 405-409, 411-415, 417-421, 423-427, 517, 762, 1040, 1204, 1296, 1338, 1549, 1713, 2236, 2370, 2581, 2715, 2879, 3402, 3421, 3433", // boss entrance, small growths, chest or heart opened, first pickup of a kind, enemy deaths
    };

    [Theory]
    [MemberData(nameof(WatchedReplay.Levels), MemberType = typeof(WatchedReplay))]
    public void Steady_play_allocates_nothing_but_the_physics_librarys_own(int level)
    {
        WatchedReplay run = WatchedReplay.Of(level, Folder);
        Assert.True(run.ExitCode == Launcher.Success, run.Output);
        OwnBytes own = run.OwnBytes;
        Assert.True(own.Frames > 0, "the replay played its level");

        HashSet<long> known = Frames(StillAllocating.GetValueOrDefault(level, ""));
        List<(long Frame, long Bytes)> allocating = Unlisted(own, level, known);
        if (allocating.Count > 0) allocating = RepeatedIn(WatchedReplay.Again(level, Folder), allocating);
        if (known.Count > 0) Console.WriteLine($"Level {level} no longer allocates in frames {string.Join(", ", known.Order())}: drop them from its line.");
        Assert.True(allocating.Count == 0,
            $"Level {level} allocated in {allocating.Count} more of its {own.Frames} frames of steady play (frame of the level: bytes): "
            + string.Join(", ", allocating.ConvertAll(f => $"{f.Frame}: {f.Bytes} B")));
    }

    /// <summary>The frames of the level (counted from its first) that allocated and are neither listed nor excused.</summary>
    private static List<(long Frame, long Bytes)> Unlisted(OwnBytes own, int level, HashSet<long> known)
    {
        var unlisted = new List<(long, long)>();
        foreach ((long frame, long bytes) in own.Allocating)
        {
            long atLevel = frame - own.FirstLevelFrame;
            if (!known.Remove(atLevel) && !Excused(level, atLevel)) unlisted.Add((atLevel, bytes));
        }
        return unlisted;
    }

    /// <summary>
    /// Of the frames found allocating, those that allocate again in another play. The game's own allocations come
    /// back at the same frame of its replay; the runtime's process-wide caches (casts, type loads) grow at a moment
    /// set by every thread of the test process, never at the same frame twice.
    /// </summary>
    private static List<(long Frame, long Bytes)> RepeatedIn(WatchedReplay again, List<(long Frame, long Bytes)> allocating)
    {
        Assert.True(again.ExitCode == Launcher.Success, again.Output);
        var repeated = new HashSet<long>();
        foreach ((long frame, _) in again.OwnBytes.Allocating) repeated.Add(frame - again.OwnBytes.FirstLevelFrame);
        return allocating.FindAll(f => repeated.Contains(f.Frame));
    }

    private static bool Excused(int level, long frame)
    {
        foreach ((int l, int from, int to, _) in NotSteady)
            if ((l == 0 || l == level) && frame >= from && frame < to) return true;
        return false;
    }

    /// <summary>"3, 7-9" as the frames 3, 7, 8 and 9.</summary>
    private static HashSet<long> Frames(string list)
    {
        var frames = new HashSet<long>();
        foreach (string part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] ends = part.Split('-');
            long from = long.Parse(ends[0], CultureInfo.InvariantCulture), to = long.Parse(ends[^1], CultureInfo.InvariantCulture);
            for (long f = from; f <= to; f++) frames.Add(f);
        }
        return frames;
    }
}
