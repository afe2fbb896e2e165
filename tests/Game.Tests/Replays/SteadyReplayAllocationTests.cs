using System.Text.Json;
using EmberIsles.AutoPlayer;
using EmberIsles.Desktop;
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Replays;

/// <summary>
/// Real levels played by their shipped replays through the real command line allocate nothing of the game's own
/// between events: over a stretch of play with the hero running, enemies walking, traps and platforms moving, every
/// frame's managed bytes (the trace's allocatedBytes) are all the physics library's own step (physicsLibraryBytes,
/// which the game cannot call around).
/// </summary>
public sealed class SteadyReplayAllocationTests() : LaunchTestBase("ember-steady-")
{



    /// <summary>
    /// Trace frames of play (from the launch; a level starts about frame 420) between the events that still
    /// allocate (a copy's first wake, the boss's death, the win), with a few frames' margin either side.
    /// </summary>
    [Theory]
    [InlineData(47, 1472, 1785)] // the busiest map: spiders, cannons, chests, a moving lift
    [InlineData(48, 1881, 2559)] // the lava boss's fight, to its death
    [InlineData(36, 2755, 3191)] // another boss fight
    [InlineData(12, 1270, 1595)] // the first island's boss
    [InlineData(52, 1859, 2135)]
    [InlineData(30, 1619, 1838)]
    [InlineData(23, 1900, 2171)]
    [InlineData(8, 736, 931)]
    // Stretches where the pools grew in play before (a copy, or their lists): now they are filled behind the cover.
    [InlineData(47, 2049, 2203)]
    [InlineData(36, 1876, 2113)]
    [InlineData(12, 1619, 1669)]
    // A boss's thirty coins switched on together where it died, and landing: the physics broad phase has room for
    // their pairs from the level's start.
    [InlineData(48, 2579, 2608)]
    [InlineData(60, 3854, 3856)]
    public void Play_between_events_allocates_nothing_but_the_physics_librarys_own(int level, int from, int to)
    {
        string data = Path.Combine(Folder, "data"), trace = Path.Combine(Folder, "trace.jsonl");
        ReplaySession.PrepareDataDirectory(data, level);
        var output = new StringWriter();
        int code = ReplaySession.Play(ReplaySession.FileOf(ShippedContent.Folder, level), data, trace, output, output);
        Assert.True(code == Launcher.Success, output.ToString());

        long own = 0, library = 0;
        var allocating = new List<string>();
        foreach (string line in File.ReadLines(trace))
        {
            JsonElement root = JsonDocument.Parse(line).RootElement;
            long frame = root.GetProperty("frame").GetInt64();
            if (frame < from || frame >= to || !root.TryGetProperty("allocatedBytes", out JsonElement bytes)) continue;
            Assert.Equal(LoadSceceManager.LevelSceneName(level), root.GetProperty("scene").GetString());
            long libraryBytes = root.GetProperty("physicsLibraryBytes").GetInt64();
            library += libraryBytes;
            long ownBytes = bytes.GetInt64() - libraryBytes;
            own += ownBytes;
            if (ownBytes != 0) allocating.Add($"frame {frame}: {ownBytes} B");
        }
        Assert.True(own == 0, $"Level {level} allocated {own} B of its own in frames {from}–{to}: {string.Join(", ", allocating)}");
        Assert.True(library > 0, "the hero ran through the stretch, so the physics library solved islands");
    }
}
