namespace EmberIsles.Game.Art;

/// <summary>
/// Names of the enemies' pictures: "enemies/KIND/PART" for the pieces of their skeletons, and the projectiles'
/// and impacts' own sprites. Pieces are drawn facing left, each around its joint.
/// </summary>
public static class EnemySprites
{
    public const string Body = "body";
    public const string Head = "head";
    public const string Hand = "hand";
    public const string Foot = "foot";
    public const string Leg = "leg";
    public const string Wing = "wing";
    public const string Prop = "prop";

    public const string Bullet = "enemies/bullet";
    public const string LavaBall = "enemies/lava_ball";
    public const string CannonBall = "enemies/cannon_ball";
    public const string Silk = "enemies/silk";
    public const string RangeMarker = "enemies/range_marker";

    public static string Part(string kind, string part) => $"enemies/{kind}/{part}";
}
