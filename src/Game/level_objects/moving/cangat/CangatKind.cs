using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "Cangat" template: a stone mount on the ground (the origin) and a wooden handle with a red knob on a hinge
/// at the mount, leaning back to <see cref="RestTilt"/>. The hero walks into the handle and pushes it over, to
/// <see cref="PushedTilt"/>, where it lies low enough to step over.
/// </summary>
public static class CangatKind
{
    public const float RestTilt = 25f;
    public const float PushedTilt = -75f;
    public const float HandleMass = 0.4f;
    public static readonly float HandleLength = GadgetPainters.LeverLength / TrapParts.Pixels;
    public const float HandleThickness = 0.2f;
    public const float HingeHeight = 0.15f;

    public static readonly Kind Declaration = new Kind(nameof(Cangat))
        .Template(nameof(Cangat), Build)
        .Sprites(GadgetPainters.RegisterLever)
        .Sound(new Sound.SoundRecipe(Sound.SoundNames.Lever, Sound.ObjectSounds.Lever));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity lever = TrapParts.Root(runtime, parent, nameof(Cangat));
        // The mount is drawn by the lever's own object: whether the camera sees it is what lets the lever clank.
        SpriteRenderer mount = lever.AddComponent<SpriteRenderer>();
        mount.Sprite = GameArt.Get(GadgetSprites.LeverBase);
        mount.SortingOrder = GadgetParts.Order + 1;
        Entity handle = RunObjectParts.Child(runtime, lever.Transform, "Handle", new Vector2(0f, HingeHeight));
        handle.Layer = TrapKinds.SolidLayer;
        handle.Transform.LocalRotation = RestTilt;
        Rigidbody body = handle.AddComponent<Rigidbody>();
        body.Mass = HandleMass;
        TrapParts.Box(handle, new Vector2(HandleThickness, HandleLength), new Vector2(0f, HandleLength / 2f));
        HingeJoint hinge = handle.AddComponent<HingeJoint>();
        hinge.UseLimits = true;
        hinge.LowerAngle = PushedTilt - RestTilt;
        hinge.UpperAngle = 0f;
        RunObjectParts.Sprite(runtime, handle.Transform, "Picture", GadgetSprites.LeverHandle, Vector2.Zero, GadgetParts.Order);
        lever.AddComponent(new Cangat { handle = handle.Transform });
        return lever;
    }
}
