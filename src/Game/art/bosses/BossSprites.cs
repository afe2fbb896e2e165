namespace EmberIsles.Game.Art;

/// <summary>Names of the bosses' pictures: "bosses/KIND/PART" for the pieces of their skeletons and their projectiles.</summary>
public static class BossSprites
{
    public static string Part(string kind, string part) => $"bosses/{kind}/{part}";
}
