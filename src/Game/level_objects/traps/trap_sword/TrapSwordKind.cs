using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "TrapSword" template (a sword hanging point down from its pommel, held until released) and the "SwordOn"
/// sensor (its origin the middle of its foot, a column <see cref="SensorSize"/> standing on the ground; the level
/// points its <c>trapSword</c> at the sword).
/// </summary>
public static class TrapSwordKind
{
    public static readonly Vector2 BladeSize = new(0.36f, TrapPainters.SwordLength / TrapParts.Pixels * 0.7f);
    public static readonly Vector2 SensorSize = new(2.4f, 7f);
    public const float GravityScale = 2.5f;

    public static readonly Kind Declaration = new Kind(nameof(TrapSword))
        .Template(nameof(TrapSword), Build)
        .Template(nameof(SwordOn), BuildSensor)
        .Sprites(TrapPainters.RegisterSword)
        .Sound(new Sound.SoundRecipe(Sound.SoundNames.SwordTrap, Sound.ObjectSounds.SwordTrap));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity sword = TrapParts.Root(runtime, parent, nameof(TrapSword), Constants.TAG.TRAP);
        sword.Layer = TrapKinds.SolidLayer;
        Rigidbody body = TrapParts.Kinematic(sword);
        body.GravityScale = GravityScale;
        body.FreezeRotation = true;
        float length = TrapPainters.SwordLength / TrapParts.Pixels;
        TrapParts.Box(sword, BladeSize, new Vector2(0f, -length + BladeSize.Y / 2f), trigger: true);
        RunObjectParts.Sprite(runtime, sword.Transform, "Blade", TrapSprites.Sword, Vector2.Zero, TrapKinds.FrontOrder);
        sword.AddComponent(new TrapSword { rb = body });
        return sword;
    }

    public static Entity BuildSensor(Runtime runtime, Transform? parent)
    {
        Entity sensor = TrapParts.Root(runtime, parent, nameof(SwordOn));
        TrapParts.Box(sensor, SensorSize, new Vector2(0f, SensorSize.Y / 2f), trigger: true);
        sensor.AddComponent<SwordOn>();
        return sensor;
    }
}
