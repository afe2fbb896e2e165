using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "Door" template, the level's exit: a stone arch with the light of the way out in it, origin the middle of
/// its sill on the ground, and a trigger filling the doorway. Its children, in order: the arch, the open door, the
/// shine (pulsed by the frame animator, which is off until a rescue switches it on), the arrow marker (hidden until
/// a rescue shows it: the fourth child) and twinkles in the doorway.
/// </summary>
internal static class ExitDoorBuilder
{
    public const string ShineClip = "door_shine";
    public const float ShineFrameRate = 6f;
    public static readonly Vector2 TriggerSize = new(1.6f, 3f);
    public static readonly Vector2 MarkerAt = new(0f, 4.8f);
    private const float MarkerBob = 0.25f;
    /// <summary>The arrow is drawn larger than its sprite: it has to be seen from across the screen.</summary>
    private const float MarkerScale = 1.7f;
    private const float MarkerPeriod = 0.8f;
    private static readonly Vector2 TwinkleAt = new(0f, 1.6f);
    private static readonly Vector2 TwinkleArea = new(1.6f, 2.6f);
    private const int TwinkleCount = 8;

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity door = runtime.CreateEntity(CheckpointTemplates.Door, parent);
        RunObjectParts.Trigger(door, TriggerSize, new Vector2(0f, TriggerSize.Y / 2f));
        Transform t = door.Transform;
        RunObjectParts.Sprite(runtime, t, "Arch", LevelObjectSprites.DoorArch, Vector2.Zero, RunObjectParts.DoorOrder);
        RunObjectParts.Sprite(runtime, t, "OpenDoor", LevelObjectSprites.DoorLeaf, Vector2.Zero, RunObjectParts.DoorOrder + 1);
        SpriteRenderer shine = RunObjectParts.Sprite(runtime, t, "Shine", LevelObjectSprites.DoorShine(0), Vector2.Zero, RunObjectParts.DoorOrder + 2);

        Entity marker = RunObjectParts.Child(runtime, t, "Marker", MarkerAt);
        marker.AddComponent(new HoverBob { height = MarkerBob, period = MarkerPeriod });
        RunObjectParts.Sprite(runtime, marker.Transform, "Arrow", LevelObjectSprites.DoorArrow, Vector2.Zero, RunObjectParts.KeyOrder)
            .Transform.LocalScale = new Vector2(MarkerScale);
        marker.SetActive(false);

        RunObjectParts.Sparkles(runtime, t, "Twinkles", TwinkleAt, TwinkleArea, TwinkleCount, looping: true);

        var frames = new Sprite[LevelObjectSprites.DoorShineFrames + 1];
        for (int i = 0; i < LevelObjectSprites.DoorShineFrames; i++) frames[i] = GameArt.Get(LevelObjectSprites.DoorShine(i));
        frames[^1] = frames[1]; // back down through the middle pulse, so the loop breathes
        FrameAnimator animator = door.AddComponent(new FrameAnimator { Target = shine, Enabled = false });
        animator.AddClip(new FrameClip(ShineClip, frames, ShineFrameRate, loop: true));

        door.AddComponent<Door>();
        return door;
    }
}
