namespace EmberIsles.Game;

/// <summary>
/// How hazards grow harder along the campaign: a base damage is raised by a tenth of itself (integer division)
/// once per level number, when the hazard is created. A base below ten never grows, since its tenth rounds to 0.
/// </summary>
public static class LevelDamage
{
    public const int GrowthPercent = 10;

    public static int Scale(int dame, int level)
    {
        for (int i = 0; i < level; i++) dame += dame * GrowthPercent / 100;
        return dame;
    }

    /// <summary>The damage at the level being played.</summary>
    public static int ForLevelPlayed(int dame) => Scale(dame, GameManager.levelSelected);
}
