/*
 * Writes records with impossible or extreme numbers straight into the main save file, starts the
 * game and checks what Gamedata reports. Two rules are covered: values outside their range are
 * corrected on load with a warning, and counts at the top of int stay there when play adds to
 * them. Some tests restart once more to show that the corrected or capped value is also what was
 * stored.
 */
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>Stored values no play could make are brought into range on load, with one warning naming the field.</summary>
public class OutOfRangeValuesTests : SaveTestBase
{
    /// <summary>
    /// Numbers go to the nearest end of their range, so levels 61 and 999 both become 60 and day 45
    /// becomes 31. The language 99 has no nearest match and falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("currentLevel", 0, 1)]
    [InlineData("currentLevel", -4, 1)]
    [InlineData("currentLevel", 61, 60)]
    [InlineData("currentLevel", 999, 60)]
    [InlineData("coin", -20, 0)]
    [InlineData("life", -1, 0)]
    [InlineData("cardCount", -3, 0)]
    [InlineData("levelUpgrade", 0, 1)]
    [InlineData("hpPlayer", -200, 1)]
    [InlineData("win_streak", -2, 0)]
    [InlineData("dateTimeDaily", 45, 31)]
    [InlineData("locallizeType", 99, 0)]
    public void A_value_out_of_range_is_brought_into_range_with_a_warning_naming_it(string field, int stored, int used)
    {
        // The coin case stands alone so that the key is not written twice. Every other case
        // carries 7 coins as a witness that the rest of the record survives.
        WriteSave(MainPath, field == "coin" ? $$"""{"coin":{{stored}}}""" : $$"""{"{{field}}":{{stored}},"coin":7}""");

        Gamedata gamedata = StartGame();

        // Reads the stored field by its name through reflection; Convert lets the same line handle
        // the language as well as plain numbers.
        Assert.Equal(used, Convert.ToInt32(typeof(GameDataSave).GetField(field)!.GetValue(gamedata.Data)));
        if (field != "coin") Assert.Equal(7, gamedata.Coin); // the rest of the record is kept
        string warning = Assert.Single(Logs.Warnings);
        Assert.Contains($"{field} {stored} → {used}", warning);
    }

    [Fact]
    public void Counts_in_the_lists_are_brought_into_range_too()
    {
        WriteSave(MainPath, """{"starLevelCollect":[{"Star":3},{"Star":9},{"Star":-1}],"playLevelIndices":[{"level":1,"play_index":-5}]}""");

        Gamedata gamedata = StartGame();

        Assert.Equal(new[] { 3, 3, 0 }, Enumerable.Range(0, 3).Select(gamedata.GetStarLevelCollect));
        Assert.Equal(0, gamedata.GetPlayLevelIndex(1));
        // The bad stars and the bad play count share a single warning, and list positions in it
        // count from zero.
        Assert.Contains("starLevelCollect[1] 9 → 3", Assert.Single(Logs.Warnings));
    }

    [Theory]
    [InlineData(int.MaxValue, 10, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(100, 10, 110)]
    [InlineData(100, -30, 70)]
    public void A_balance_at_the_top_saturates_instead_of_wrapping_negative(int stored, int reward, int expected)
    {
        WriteSave(MainPath, $$"""{"coin":{{stored}},"life":{{stored}},"cardCount":{{stored}}}""");
        Gamedata gamedata = StartGame();

        // The sum is made before the setter sees it. In unchecked int arithmetic int.MaxValue + 10
        // wraps to -2147483639, so the setter has to turn that into the maximum, yet still accept
        // an ordinary drop such as 100 to 70.
        gamedata.Coin += reward;
        gamedata.Life += reward;
        gamedata.CardCount += reward;

        Assert.Equal((expected, expected, expected), (gamedata.Coin, gamedata.Life, gamedata.CardCount));
        Restart();
        Assert.Equal(expected, StartGame().Coin);
    }

    [Theory]
    [InlineData("levelUpgrade", nameof(Gamedata.LevelUpgrade))]
    [InlineData("atkPlayer", nameof(Gamedata.AtkPlayer))]
    [InlineData("hpPlayer", nameof(Gamedata.HpPlayer))]
    [InlineData("win_streak", nameof(Gamedata.WinStreak))]
    [InlineData("lose_streak", nameof(Gamedata.LoseStreak))]
    [InlineData("dayDaily", nameof(Gamedata.DayDaily))]
    public void A_count_at_the_top_stays_there_when_it_grows(string field, string accessor)
    {
        WriteSave(MainPath, $$"""{"{{field}}":{{int.MaxValue}}}""");
        Gamedata gamedata = StartGame();
        var property = typeof(Gamedata).GetProperty(accessor)!;

        // Adding 1 to int.MaxValue hands the setter -2147483648, which must not be taken for a
        // real value.
        property.SetValue(gamedata, (int)property.GetValue(gamedata)! + 1); // an upgrade, a won or lost level, a daily claim

        Assert.Equal(int.MaxValue, (int)property.GetValue(gamedata)!);
        Restart();
        Assert.Equal(int.MaxValue, Convert.ToInt32(typeof(GameDataSave).GetField(field)!.GetValue(StartGame().Data)));
        Assert.Empty(Logs.Warnings); // nothing to bring into range on the next load
    }

    [Fact]
    public void A_play_or_feature_count_at_the_top_stays_there()
    {
        WriteSave(MainPath, $$"""{"playLevelIndices":[{"level":1,"play_index":{{int.MaxValue}}}],"feautureIndex":[{"key":"spin","index":{{int.MaxValue}}}]}""");
        Gamedata gamedata = StartGame();

        // These methods take no number: each call raises the stored count itself, so the limit has
        // to hold inside them.
        gamedata.SetPlayLevelIndex(1);
        gamedata.SetFeautureIndex("spin");

        Assert.Equal((int.MaxValue, int.MaxValue), (gamedata.GetPlayLevelIndex(1), gamedata.GetFeautureIndex("spin")));
    }
}
