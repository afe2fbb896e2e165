using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>
/// The facts of the campaign in one place: sixty levels on five islands of twelve, the chapters the progress strip
/// counts (levels 1–6 and 7–12 of six marks, then chapters of twelve), and the boss that closes each chapter.
/// Every caller that needs one of these asks here, so a change of plan is one edit.
/// <code>int island = Campaign.IslandOf(level);
/// if (Campaign.BossOf(level) is { } boss) Log.Info($"level {level} is {boss.Type}'s arena");</code>
/// </summary>
public static class Campaign
{
    public const int LevelCount = 60;
    public const int IslandCount = 5;
    public const int LevelsPerIsland = 12;
    /// <summary>The first two chapters are short, so a new player meets a boss early.</summary>
    public const int EarlyChapterLength = 6;
    public const int ChapterLength = 12;
    /// <summary>The first level of the first twelve-level chapter.</summary>
    public const int FirstLongChapterLevel = 2 * EarlyChapterLength + 1;

    /// <summary>The six chapter bosses in play order: the level that holds each, its class, and its portrait.</summary>
    public static IReadOnlyList<CampaignBoss> Bosses { get; } =
    [
        new(6, "BoosSlime", BossPortraitPainters.Slime),
        new(12, "Boss3", BossPortraitPainters.Ogre),
        // The spike boss stomps, charges and brings rocks down: a golem; the flying shooter is the bat.
        new(24, "Boos4", BossPortraitPainters.Golem),
        new(36, "Boss2", BossPortraitPainters.Bat),
        new(48, "Boos5Lava", BossPortraitPainters.LavaBeast),
        new(60, "Boss6BachTuoc", BossPortraitPainters.Octopus),
    ];

    /// <summary>Each island's tune, from the meadow on.</summary>
    private static readonly string[] islandTunes =
        [SoundNames.MeadowMusic, SoundNames.JungleMusic, SoundNames.DesertMusic, SoundNames.SnowMusic, SoundNames.VolcanoMusic];

    public static bool IsLevel(int level) => level >= 1 && level <= LevelCount;

    /// <summary>The island (0 meadow … 4 volcano) of <paramref name="level"/>; levels outside 1–60 clamp to the nearest island.</summary>
    public static int IslandOf(int level) => Math.Clamp((level - 1) / LevelsPerIsland, 0, IslandCount - 1);

    /// <summary>The name of the tune played on <paramref name="island"/>, clamped to the islands there are.</summary>
    public static string TuneOfIsland(int island) => islandTunes[Math.Clamp(island, 0, IslandCount - 1)];

    public static string TuneOf(int level) => TuneOfIsland(IslandOf(level));

    /// <summary>The boss fought in <paramref name="level"/>, or null when it is not a boss level.</summary>
    public static CampaignBoss? BossOf(int level)
    {
        foreach (CampaignBoss boss in Bosses)
            if (boss.Level == level) return boss;
        return null;
    }

    public static bool IsBossLevel(int level) => BossOf(level) is not null;

    /// <summary>How many levels (marks on the progress strip) the chapter holding <paramref name="level"/> has.</summary>
    public static int ChapterLengthOf(int level) => level < FirstLongChapterLevel ? EarlyChapterLength : ChapterLength;

    /// <summary>The bosses of the chapters of <paramref name="length"/> levels, in play order.</summary>
    public static IReadOnlyList<CampaignBoss> BossesOfChapters(int length)
    {
        var found = new List<CampaignBoss>();
        foreach (CampaignBoss boss in Bosses)
            if (ChapterLengthOf(boss.Level) == length) found.Add(boss);
        return found;
    }

    /// <summary>
    /// The chapter index, counted in chapters of <paramref name="length"/> from level 1, of the first chapter of that
    /// length: what the progress strip subtracts so its first portrait is its first boss ((13 − 1) / 12 = 1).
    /// </summary>
    public static int FirstChapterIndexOf(int length) => length == EarlyChapterLength ? 0 : (FirstLongChapterLevel - 1) / length;
}
