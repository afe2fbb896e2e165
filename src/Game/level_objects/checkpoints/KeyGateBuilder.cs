using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "KeyDoor" and "DoorKey" templates. The key's origin is its middle (place it where it should float, about a
/// unit above the ground); it bobs and twinkles. The gate's origin is the middle of its foot on the ground: two
/// leaves stacked <see cref="GateHeight"/> high between stone posts under a stone housing, each leaf a solid static box on
/// the ground layer; its trigger reaches <see cref="TriggerReach"/> in front of the leaves on both sides, so the hero
/// touches it before it bumps into them. Open, the upper leaf is up in the housing and the lower one is sunk into
/// the ground; the gate is drawn behind the ground, which hides the sunk leaf.
/// </summary>
internal static class KeyGateBuilder
{
    public const float KeyRadius = 0.6f;
    private const float KeyTilt = 24f;
    /// <summary>Drawn larger than its sprite so it reads from afar, carried over the hero's head.</summary>
    private const float KeyScale = 1.3f;
    private const int KeySparkles = 6;
    private static readonly Vector2 KeySparkleArea = new(1f, 0.6f);

    private const float Pixels = CharacterStyle.PixelsPerUnit;
    /// <summary>How much narrower a leaf's solid box is than its picture, both outlines together.</summary>
    private const float LeafOutline = 0.1f;
    // Within the gate, which sits on a sorting layer of its own: posts behind the leaves, the housing in front.
    private const int PostOrder = 0, LeafOrder = 1, HousingOrder = 2;
    public static readonly Vector2 LeafArt = new(GatePainters.LeafWidth / Pixels, GatePainters.LeafHeight / Pixels);
    /// <summary>The solid part of a leaf: its planks, a little inside the drawn outline.</summary>
    public static readonly Vector2 LeafSize = new(LeafArt.X - LeafOutline, LeafArt.Y);
    public static readonly float GateHeight = 2f * LeafArt.Y;
    public const float TriggerReach = 0.9f;
    public static readonly Vector2 TriggerSize = new(LeafSize.X + 2f * TriggerReach, GateHeight);
    /// <summary>The keyhole on the lower leaf's plate, above the ground.</summary>
    public static readonly float KeyholeHeight = (GatePainters.LeafHeight - GatePainters.KeyholeBelowTop) / Pixels;
    private static readonly float PostX = (GatePainters.LeafWidth + GatePainters.PostWidth) / 2f / Pixels;

    public static Entity BuildKey(Runtime runtime, Transform? parent)
    {
        Entity key = runtime.CreateEntity(CheckpointTemplates.KeyDoor, parent);
        CircleCollider trigger = RunObjectParts.CircleTrigger(key, KeyRadius);
        Entity art = RunObjectParts.Child(runtime, key.Transform, "Art", Vector2.Zero);
        art.AddComponent<HoverBob>();
        SpriteRenderer picture = RunObjectParts.Sprite(runtime, art.Transform, "Key", LevelObjectSprites.Key, Vector2.Zero, RunObjectParts.KeyOrder);
        picture.Transform.LocalRotation = KeyTilt;
        picture.Transform.LocalScale = new Vector2(KeyScale);
        RunObjectParts.Sparkles(runtime, art.Transform, "Twinkle", Vector2.Zero, KeySparkleArea, KeySparkles, looping: true);
        key.AddComponent(new KeyDoor { collider2D = trigger });
        return key;
    }

    public static Entity BuildGate(Runtime runtime, Transform? parent)
    {
        Entity gate = runtime.CreateEntity(CheckpointTemplates.DoorKey, parent);
        RunObjectParts.Trigger(gate, TriggerSize, new Vector2(0f, GateHeight / 2f));
        Transform t = gate.Transform;
        int layer = RunObjectParts.GateLayer;
        RunObjectParts.Sprite(runtime, t, "PostLeft", LevelObjectSprites.GatePost, new Vector2(-PostX, 0f), PostOrder, layer);
        RunObjectParts.Sprite(runtime, t, "PostRight", LevelObjectSprites.GatePost, new Vector2(PostX, 0f), PostOrder, layer);
        Transform doorDown = Leaf(runtime, t, "DoorDown", LevelObjectSprites.GateLower, Vector2.Zero);
        Transform doorUp = Leaf(runtime, t, "DoorUp", LevelObjectSprites.GateUpper, new Vector2(0f, LeafArt.Y));
        RunObjectParts.Sprite(runtime, t, "Housing", LevelObjectSprites.GateHousing, new Vector2(0f, GateHeight), HousingOrder, layer);
        Transform pointDown = RunObjectParts.Child(runtime, t, "PointDown", new Vector2(0f, -LeafArt.Y)).Transform;
        Transform pointUp = RunObjectParts.Child(runtime, t, "PointUp", new Vector2(0f, GateHeight)).Transform;
        Transform keyhole = RunObjectParts.Child(runtime, t, "Keyhole", new Vector2(0f, KeyholeHeight)).Transform;
        gate.AddComponent(new DoorKey { doorUp = doorUp, pointUp = pointUp, doorDown = doorDown, pointDown = pointDown, keyhole = keyhole });
        return gate;
    }

    /// <summary>A leaf standing on <paramref name="at"/>: its picture and a solid box on the ground layer.</summary>
    private static Transform Leaf(Runtime runtime, Transform gate, string name, string sprite, Vector2 at)
    {
        SpriteRenderer picture = RunObjectParts.Sprite(runtime, gate, name, sprite, at, LeafOrder, RunObjectParts.GateLayer);
        Entity leaf = picture.Entity;
        leaf.Layer = Constants.LAYER.GROUND;
        leaf.Tag = Constants.TAG.GROUND;
        BoxCollider solid = leaf.AddComponent<BoxCollider>();
        solid.Size = LeafSize;
        solid.Offset = new Vector2(0f, LeafSize.Y / 2f);
        return leaf.Transform;
    }
}
