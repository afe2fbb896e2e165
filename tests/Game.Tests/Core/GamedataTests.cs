/*
 * Checks the accessors of Gamedata: their default values, which of them write the save file at
 * once, which report analytics user properties, and how values are limited, appended or parsed.
 * StartGame creates the component, registers it for saving and then loads, and the tests work on
 * the record this leaves behind. Persistence is checked by calling Restart and StartGame again, so
 * the second object has only the saved data to go by. Some tests reach into gamedata.Data to plant
 * or inspect raw fields without passing through a setter.
 */
using System.Globalization;
using System.Text.Json;
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Core;

public class GamedataTests : GameTestBase
{
    private Gamedata StartGame()
    {
        Gamedata gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        // Registration comes before Load, so that the manager knows this object when it hands out
        // the stored record.
        gamedata.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        return gamedata;
    }

    /// <summary>
    /// Starting a game writes no main file, so this turns true only when an accessor has saved.
    /// </summary>
    private bool SaveFileWritten => Data.Exists(SaveFiles.Main);

    /// <summary>
    /// Parses the analytics lines as JSON and keeps those of kind user_property in their written
    /// order, so tests can compare the sequence of reports as well as the names.
    /// </summary>
    private List<(string Name, string Value)> UserProperties() =>
        JsonLinesAnalytics.ReadLines(Data)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(line => line.GetProperty("kind").GetString() == "user_property")
            .Select(line => (line.GetProperty("name").GetString()!, line.GetProperty("value").GetString()!))
            .ToList();

    [Fact]
    public void A_fresh_game_starts_with_the_documented_values()
    {
        Gamedata gamedata = StartGame();

        Assert.Equal((0, 3, 1, 1, 20, 200), (gamedata.Coin, gamedata.Life, gamedata.CurrentLevel, gamedata.LevelUpgrade, gamedata.AtkPlayer, gamedata.HpPlayer));
        Assert.True(gamedata.Sound && gamedata.Music && gamedata.Vibrate && gamedata.FirstOpen && gamedata.ShowStorySellectLevel);
        Assert.Equal(-1, gamedata.TrySkin);
        Assert.Equal(LocallizeType.English, gamedata.LocallizeType);
        Assert.Equal(DateTime.MinValue, gamedata.DateTimeSpin);
        Assert.False(gamedata.GetSkinUnlock(0));
        Assert.Empty(Logs.Errors);
    }

    /// <summary>
    /// The last argument holds property names separated by spaces, in the order they are reported.
    /// LevelUpgrade reports two derived values, and setting either streak reports both streaks, the
    /// winning one first. A row with saves set to false describes a setter that changes memory only
    /// and relies on a later save.
    /// </summary>
    [Theory]
    [InlineData("Coin", true, "balance_gold")]
    [InlineData("Life", true, "balance_heart")]
    [InlineData("CurrentLevel", true, "current_level")]
    [InlineData("LevelUpgrade", true, "attack_power health_point")]
    [InlineData("WinStreak", true, "win_streak lose_streak")]
    [InlineData("LoseStreak", true, "win_streak lose_streak")]
    [InlineData("AtkPlayer", true, "")]
    [InlineData("HpPlayer", true, "")]
    [InlineData("Sound", true, "")]
    [InlineData("Music", true, "")]
    [InlineData("Vibrate", true, "")]
    [InlineData("Rated", true, "")]
    [InlineData("FirstOpen", true, "")]
    [InlineData("DoubleJump", true, "")]
    [InlineData("FistShowChooseLaguage", true, "")]
    [InlineData("ShowStorySellectLevel", true, "")]
    [InlineData("DateTimeDaily", true, "")]
    [InlineData("DayDaily", true, "")]
    [InlineData("CardCount", true, "")]
    [InlineData("SkinSellect", true, "")]
    [InlineData("TrySkin", true, "")]
    [InlineData("DateTimeSpin", true, "")]
    [InlineData("Save", true, "")]
    [InlineData("LocallizeType", false, "")]
    [InlineData("SetSkinUnlock", false, "")]
    [InlineData("SetStarLevelCollect", false, "")]
    [InlineData("SetPlayLevelIndex", false, "")]
    [InlineData("SetFeautureIndex", false, "")]
    public void Which_accessors_write_the_file_and_which_report_user_properties(string accessor, bool saves, string properties)
    {
        Gamedata gamedata = StartGame();
        // Differs from the fresh value of each number set below and stays under the last level,
        // 60, so no case depends on writing an unchanged or limited value.
        const int value = 7;

        switch (accessor)
        {
            case "Coin": gamedata.Coin = value; break;
            case "Life": gamedata.Life = value; break;
            case "CurrentLevel": gamedata.CurrentLevel = value; break;
            case "LevelUpgrade": gamedata.LevelUpgrade = value; break;
            case "WinStreak": gamedata.WinStreak = value; break;
            case "LoseStreak": gamedata.LoseStreak = value; break;
            case "AtkPlayer": gamedata.AtkPlayer = value; break;
            case "HpPlayer": gamedata.HpPlayer = value; break;
            case "Sound": gamedata.Sound = false; break;
            case "Music": gamedata.Music = false; break;
            case "Vibrate": gamedata.Vibrate = false; break;
            case "Rated": gamedata.Rated = true; break;
            case "FirstOpen": gamedata.FirstOpen = false; break;
            case "DoubleJump": gamedata.DoubleJump = true; break;
            case "FistShowChooseLaguage": gamedata.FistShowChooseLaguage = true; break;
            case "ShowStorySellectLevel": gamedata.ShowStorySellectLevel = false; break;
            case "DateTimeDaily": gamedata.DateTimeDaily = value; break;
            case "DayDaily": gamedata.DayDaily = value; break;
            case "CardCount": gamedata.CardCount = value; break;
            case "SkinSellect": gamedata.SkinSellect = value; break;
            case "TrySkin": gamedata.TrySkin = value; break;
            case "DateTimeSpin": gamedata.DateTimeSpin = new DateTime(2024, 1, 2); break;
            case "Save": gamedata.Save(); break;
            case "LocallizeType": gamedata.LocallizeType = LocallizeType.German; break;
            case "SetSkinUnlock": gamedata.SetSkinUnlock(value); break;
            case "SetStarLevelCollect": gamedata.SetStarLevelCollect(0, 3); break;
            case "SetPlayLevelIndex": gamedata.SetPlayLevelIndex(value); break;
            case "SetFeautureIndex": gamedata.SetFeautureIndex("spin"); break;
            // A misspelt name has to throw: a row that expects no write and no report would
            // otherwise pass without touching anything.
            default: throw new ArgumentException(accessor);
        }

        Assert.Equal(saves, SaveFileWritten);
        // RemoveEmptyEntries keeps blank names out of the expected list, so a row that names no
        // property expects no report.
        Assert.Equal(properties.Split(' ', StringSplitOptions.RemoveEmptyEntries), UserProperties().Select(p => p.Name));
    }

    [Fact]
    public void User_properties_carry_the_decimal_value_and_streaks_end_each_other()
    {
        Gamedata gamedata = StartGame();
        // Setting one streak zeroes the other and reports both. LoseStreak = 2 gives win 0 and
        // lose 2; WinStreak = 3 then gives win 3 and lose 0; Coin adds its own single entry.
        gamedata.LoseStreak = 2;
        gamedata.WinStreak = 3;
        gamedata.Coin = 1250;

        Assert.Equal((3, 0), (gamedata.WinStreak, gamedata.LoseStreak));
        Assert.Equal(new[] { ("win_streak", "0"), ("lose_streak", "2"), ("win_streak", "3"), ("lose_streak", "0"), ("balance_gold", "1250") },
            UserProperties());
        gamedata.LoseStreak = 1;
        Assert.Equal((0, 1), (gamedata.WinStreak, gamedata.LoseStreak));
    }

    /// <summary>
    /// Going from 59 to 60 is an ordinary step. Once 60 is stored, a higher write (61) and a lower
    /// one (12) both leave it at 60.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4)]
    [InlineData(59, 60, 60)]
    [InlineData(60, 61, 60)]
    [InlineData(60, 12, 60)]
    public void Current_level_stays_at_the_last_level_once_reached(int stored, int written, int expected)
    {
        Gamedata gamedata = StartGame();
        // Planted in the record directly, because the property would apply the rule under test and
        // save as well.
        gamedata.Data.currentLevel = stored;

        gamedata.CurrentLevel = written;

        Assert.Equal(expected, gamedata.CurrentLevel);
    }

    [Fact]
    public void Star_list_overwrites_in_place_and_appends_past_the_end()
    {
        Gamedata gamedata = StartGame();
        gamedata.SetStarLevelCollect(0, 3);
        gamedata.SetStarLevelCollect(1, 3);
        gamedata.SetStarLevelCollect(2, 2);

        gamedata.SetStarLevelCollect(5, 2); // past the end: lands at position 3
        gamedata.SetStarLevelCollect(1, 1); // a replay for fewer stars still overwrites

        // The first three writes build 3, 3, 2; the write at 5 appends a 2 as the fourth entry;
        // the last write turns the 3 at position 1 into 1.
        Assert.Equal(new[] { 3, 1, 2, 2 }, gamedata.Data.starLevelCollect.Select(s => s.Star));
        // Reading does not follow the write: the value set for index 5 sits at position 3, so
        // index 5 is still out of range. Indexes past the end and negative ones give 0 instead of
        // throwing.
        Assert.Equal(0, gamedata.GetStarLevelCollect(5));
        Assert.Equal(0, gamedata.GetStarLevelCollect(-1));
    }

    [Fact]
    public void Counters_and_unlocks_reach_the_disk_with_the_next_saving_accessor()
    {
        Gamedata gamedata = StartGame();
        gamedata.SetSkinUnlock(4);
        gamedata.SetSkinUnlock(4);
        gamedata.SetPlayLevelIndex(2);
        gamedata.SetPlayLevelIndex(2);
        gamedata.SetPlayLevelIndex(3);
        gamedata.SetFeautureIndex("skin");
        // None of the setters above saves by itself, so everything so far exists in memory only.
        Assert.False(SaveFileWritten);

        // This accessor saves, and it writes the whole record, which carries the earlier changes
        // along with it.
        gamedata.Music = false;
        Restart();
        Gamedata again = StartGame();

        Assert.True(again.GetSkinUnlock(4));
        Assert.Equal(2, again.Data.listSkinUnlock.Count); // no duplicate check
        // Each call adds one to that level's count: level 2 was set twice, level 3 once, and level
        // 9, never set, reads as 0.
        Assert.Equal((2, 1, 0), (again.GetPlayLevelIndex(2), again.GetPlayLevelIndex(3), again.GetPlayLevelIndex(9)));
        Assert.Equal((1, 0), (again.GetFeautureIndex("skin"), again.GetFeautureIndex("spin")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ja-JP")]
    public void The_spin_date_is_written_in_one_format_whatever_the_culture_and_reads_back(string culture)
    {
        // The culture stays with the thread, so the finally block restores it even after a failed
        // assertion; other tests could otherwise run under it.
        CultureInfo previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Gamedata gamedata = StartGame();
            // One-digit month and day plus an afternoon hour make padding, swapped day and month
            // or a 24-hour clock visible in the text: 15:04:05 must come out as 3:04:05 PM.
            var next = new DateTime(2024, 3, 7, 15, 4, 5);

            gamedata.DateTimeSpin = next;
            Restart();
            Gamedata again = StartGame();

            Assert.Equal("3/7/2024 3:04:05 PM", again.Data.dateTimeSpin);
            Assert.Equal(next, again.DateTimeSpin);
            // Ties the default text to the format constant, so changing one without the other
            // throws here.
            Assert.Equal(DateTime.MinValue, DateTime.ParseExact(GameDataSave.MinimumSpinDateText, Gamedata.SpinDateFormat, CultureInfo.InvariantCulture));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The first row names a real moment, but in a day-first, 24-hour layout, and it is refused
    /// just like ordinary words.
    /// </summary>
    [Theory]
    [InlineData("07.03.2024 15:04:05")]
    [InlineData("soon")]
    [InlineData("")]
    public void An_unreadable_spin_date_logs_an_error_and_counts_as_the_minimum_date(string text)
    {
        Gamedata gamedata = StartGame();
        // The property takes a DateTime, so unreadable text can only be planted through the
        // record.
        gamedata.Data.dateTimeSpin = text;

        Assert.Equal(DateTime.MinValue, gamedata.DateTimeSpin);
        Assert.Contains("Unable to parse DateTime using TryParse.", Logs.Errors);
    }

    [Fact]
    public void A_damaged_record_text_gives_fresh_defaults_with_an_error()
    {
        Gamedata gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();

        // Nulls in the text do not survive: the list comes back empty and the date reads as the
        // minimum, while coin keeps its 5.
        gamedata.SetData("{\"coin\":5,\"listSkinUnlock\":null,\"dateTimeSpin\":null}");
        Assert.Equal(5, gamedata.Coin);
        Assert.Empty(gamedata.Data.listSkinUnlock);
        Assert.Equal(DateTime.MinValue, gamedata.DateTimeSpin);

        // Cut off in the middle of the object. Coin falls to 0, so neither the 5 readable in this
        // text nor the 5 from the previous record is kept.
        gamedata.SetData("{\"coin\":5,");
        Assert.Equal(0, gamedata.Coin);
        Assert.Contains(Logs.Errors, line => line.Contains("damaged"));
    }
}
