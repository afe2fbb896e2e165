using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "Chest" and "BigChest" templates: the chest skeleton (the big one in its own skin, shown
/// <see cref="ChestPainters.BigScale"/> times larger), origin the middle of its bottom on the ground, a trigger
/// round it, the spawn point its treasure flies out of, and a twinkle that goes when it has been emptied.
/// </summary>
internal static class ChestBuilder
{
    public static readonly Vector2 TriggerSize = new(1.7f, 1.3f);
    public static readonly Vector2 SpawnAt = new(0f, 0.9f);
    private static readonly Vector2 TwinkleAt = new(0f, 0.6f);
    private static readonly Vector2 TwinkleArea = new(1.5f, 0.9f);
    private const int TwinkleCount = 5;

    public static Entity Build(Runtime runtime, Transform? parent, bool big)
    {
        Entity chest = runtime.CreateEntity(big ? CheckpointTemplates.BigChest : CheckpointTemplates.Chest, parent);
        if (big) chest.Transform.LocalScale = new Vector2(ChestPainters.BigScale);
        BoxCollider trigger = RunObjectParts.Trigger(chest, TriggerSize, new Vector2(0f, TriggerSize.Y / 2f));
        Entity look = RunObjectParts.Child(runtime, chest.Transform, "Skeleton", Vector2.Zero);
        SkeletonAnimation? skeleton = RunObjectParts.Skeleton(runtime, look, ChestRig.FileName, RunObjectParts.ChestOrder,
            big ? ChestRig.BigSkin : null, ChestRig.Idle);
        Transform spawn = RunObjectParts.Child(runtime, chest.Transform, "PosSpawn", SpawnAt).Transform;
        ParticleEmitter twinkle = RunObjectParts.Sparkles(runtime, chest.Transform, "Fx", TwinkleAt, TwinkleArea, TwinkleCount, looping: true);
        chest.AddComponent(new Chest
        {
            bigChest = big,
            skeleton = skeleton,
            openAnimation = ChestRig.Open,
            openIdleAnimation = ChestRig.OpenIdle,
            fx = twinkle.Entity,
            posSpawn = spawn,
            boxCollider = trigger,
        });
        return chest;
    }
}
