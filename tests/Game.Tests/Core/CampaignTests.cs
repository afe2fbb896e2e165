/*
 * Pins the campaign's level arithmetic: which island and tune a level has, which levels hold a
 * boss, and how chapters of different length add up to the boss levels.
 */
namespace EmberIsles.Game.Tests.Core;

public sealed class CampaignTests
{
    /// <summary>
    /// Level 12 is still island 0 and 13 opens island 1; the out-of-range levels 0 and 99 fall back
    /// to the first and last island.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Bg_Meadow")]
    [InlineData(12, 0, "Bg_Meadow")]
    [InlineData(13, 1, "Bg_Jungle")]
    [InlineData(36, 2, "Bg_Desert")]
    [InlineData(37, 3, "Bg_Snow")]
    [InlineData(60, 4, "Bg_Volcano")]
    [InlineData(0, 0, "Bg_Meadow")]
    [InlineData(99, 4, "Bg_Volcano")]
    public void Twelve_levels_make_an_island_with_its_own_tune(int level, int island, string tune) =>
        Assert.Equal((island, tune), (Campaign.IslandOf(level), Campaign.TuneOf(level)));

    [Theory]
    [InlineData(6, "BoosSlime")]
    [InlineData(12, "Boss3")]
    [InlineData(24, "Boos4")]
    [InlineData(36, "Boss2")]
    [InlineData(48, "Boos5Lava")]
    [InlineData(60, "Boss6BachTuoc")]
    [InlineData(5, null)]
    [InlineData(13, null)]
    public void Each_chapter_ends_in_its_boss(int level, string? boss)
    {
        Assert.Equal(boss, Campaign.BossOf(level)?.Type);
        Assert.Equal(boss is not null, Campaign.IsBossLevel(level));
    }

    [Fact]
    public void Every_chapter_closes_on_a_boss_level()
    {
        // Walking the levels chapter by chapter must land on each boss level exactly at a chapter's end.
        var ends = new List<int>();
        // Here level is a chapter's first level, so its last is level + length - 1: a twelve-level
        // chapter opening at 13 ends at 24. A wrong length shifts every later end.
        for (int level = 1; level <= Campaign.LevelCount; level += Campaign.ChapterLengthOf(level))
            ends.Add(level + Campaign.ChapterLengthOf(level) - 1);
        Assert.Equal(ends, Campaign.Bosses.Select(b => b.Level));
        Assert.Equal(2, Campaign.BossesOfChapters(Campaign.EarlyChapterLength).Count);
        Assert.Equal(4, Campaign.BossesOfChapters(Campaign.ChapterLength).Count);
        Assert.Equal(1, Campaign.FirstChapterIndexOf(Campaign.ChapterLength));
    }
}
