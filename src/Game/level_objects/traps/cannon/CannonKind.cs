using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "Cannon" template: a barrel on a wooden carriage standing on the ground (the origin under its wheels),
/// firing to its left (turn it with <c>direction</c>), and under it, kept hidden, a copy of the cannonball
/// template that its pool copies.
/// </summary>
public static class CannonKind
{
    public static readonly Vector2 BarrelAt = new(0f, 1.15f);
    public static readonly Vector2 MuzzleAt = new(-1.25f, 1.15f);

    public static readonly Kind Declaration = new Kind(nameof(Cannon))
        .Template(nameof(Cannon), Build)
        .Sprites(TrapPainters.RegisterCannon)
        .Sound(new Sound.SoundRecipe(Sound.SoundNames.CannonShot, Sound.TrapSounds.CannonShot));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity cannon = TrapParts.Root(runtime, parent, nameof(Cannon));
        RunObjectParts.Sprite(runtime, cannon.Transform, "Carriage", TrapSprites.CannonBase, new Vector2(0f, 0.7f), TrapKinds.BackOrder);
        SpriteRenderer barrel = RunObjectParts.Sprite(runtime, cannon.Transform, "Barrel", TrapSprites.CannonBarrel, BarrelAt, TrapKinds.BackOrder - 1);
        Transform muzzle = TrapParts.Point(runtime, cannon.Transform, "PointShoot", MuzzleAt);
        Entity? ball = runtime.Resources.Instantiate(nameof(BoomBullet), cannon.Transform);
        if (ball is null) Log.Warning($"Cannon: there is no '{nameof(BoomBullet)}' template; it fires nothing.");
        else ball.SetActive(false);
        cannon.AddComponent(new Cannon { pointShoot = muzzle, boomBullet = ball, barrel = barrel.Transform });
        return cannon;
    }
}
