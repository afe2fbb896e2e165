using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Services;

/// <summary>
/// The start-up's remote flow over the data directory's remote-config.json: the values are read back in order,
/// a bad integer stops the reading there, and a missing or damaged file leaves the game its own values.
/// </summary>
public class RemoteConfigTests : GameTestBase
{
    public RemoteConfigTests() : base(shippedContent: true) => SharedArt.Use();

    private GameConfig StartWith(string? file)
    {
        if (file is not null)
        {
            Directory.CreateDirectory(DataPath);
            File.WriteAllText(Path.Combine(DataPath, LocalRemoteConfig.FileName), file);
        }
        Game.Boot.Start(Runtime);
        Tick(4); // services start, the dependency check answers, the fetch completes, the values are activated
        return GameConfig.Instance;
    }

    private static (int, int, int, bool, int, int) Read(GameConfig config) =>
        (config.levelShowInter, config.inter_capping, config.fist_get_skin, config.showInterStartLevel, config.level_show_get_skin,
            config.TypeTrySkinInLevel);

    [Fact]
    public void Remote_values_replace_the_shipped_ones_except_the_skin_trial_type()
    {
        GameConfig config = StartWith("""
            {"level_start_show_inter": 5, "inter_capping_time": "45", "try_skin_type": 2, "show_inter_start_level": true,
             "fist_get_skin": 1, "level_show_get_skin": 5}
            """);

        Assert.Equal((5, 45, 1, true, 5, 0), Read(config));
        Assert.Contains(Logs.Of(Engine.LogLevel.Info), line => line.StartsWith("Remote data loaded and ready for use. Last fetch time ", StringComparison.Ordinal));
        Assert.Empty(Logs.Warnings);
    }

    [Fact]
    public void A_value_that_is_not_a_decimal_integer_stops_the_reading_there()
    {
        GameConfig config = StartWith("""
            {"level_start_show_inter": 7, "inter_capping_time": "0x1E", "fist_get_skin": 4, "show_inter_start_level": true,
             "level_show_get_skin": 5}
            """);

        Assert.Equal((7, 30, 0, false, 0, 0), Read(config));
        Assert.Contains(Logs.Warnings, line => line.Contains("inter_capping_time") && line.Contains("0x1E"));
    }

    [Fact]
    public void Keys_the_file_leaves_out_keep_the_defaults_sent()
    {
        GameConfig config = StartWith("""{"level_show_get_skin": 3}""");

        Assert.Equal((3, 30, 0, false, 3, 0), Read(config));
    }

    [Theory]
    [InlineData(null, 1)]                 // no file: as without network
    [InlineData("{\"level_show_get", 2)] // cut short
    [InlineData("[5, 45]", 2)]           // JSON, but not keys and values
    public void Without_a_readable_file_the_fetch_fails_and_the_game_keeps_its_values(string? file, int warnings)
    {
        GameConfig config = StartWith(file);

        Assert.Equal((3, 30, 0, false, 0, 0), Read(config));
        Assert.Equal(warnings, Logs.Warnings.Count);
        Assert.Contains(Logs.Warnings, line => line == "FetchComplete was unsuccessful\nLastFetchStatus: Failure");
        if (file is not null) Assert.Contains(Logs.Warnings, line => line.Contains("is damaged"));
        Assert.Empty(Logs.Errors);
    }
}
