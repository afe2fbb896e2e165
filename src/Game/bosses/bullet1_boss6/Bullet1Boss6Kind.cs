using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The octopus's straight ink shot, flying level without weight.</summary>
public static class Bullet1Boss6Kind
{
    public const float Radius = 0.3f;
    /// <summary>Drawn a little larger than it hurts, so it is seen coming.</summary>
    public const float PictureScale = 1.3f;
    /// <summary>8 units a second to the left.</summary>
    public const float Speed = -400f;

    public static readonly Kind Declaration = new Kind(nameof(Bullet1Boss6)).Template(nameof(Bullet1Boss6), Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity shot = BossShots.Shot(runtime, parent, nameof(Bullet1Boss6), Radius, 0f, OctopusBossPainters.Shot, PictureScale);
        Bullet1Boss6 ink = shot.AddComponent<Bullet1Boss6>();
        ink.speed = Speed;
        ink.rig = shot.GetComponent<Rigidbody>();
        ink.impacAudio = BossBase.Clip(SoundNames.MagicBurst);
        return shot;
    }
}
