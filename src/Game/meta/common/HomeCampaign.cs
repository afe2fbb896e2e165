namespace EmberIsles.Game;

/// <summary>
/// The facts about the campaign the home screen and the level map read: how many levels, how many to an island
/// (and to a map page), and which island a level belongs to. Kept in this one place until the campaign is
/// described by its own type.
/// </summary>
public static class HomeCampaign
{
    public const int LevelCount = Gamedata.MaximumLevel;
    public const int LevelsPerIsland = LevelSceneBuilder.LevelsPerIsland;
    public const int IslandCount = LevelCount / LevelsPerIsland;

    /// <summary>0 for levels 1–12, 1 for 13–24 … and the last island for anything past it.</summary>
    public static int IslandOfLevel(int level) => Math.Clamp((level - 1) / LevelsPerIsland, 0, IslandCount - 1);
}
