using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "CheckPoint" template: the flag's skeleton with the foot of its pole at the origin (the ground where a
/// revived hero's feet stand), tagged "CheckPoint", with a trigger a little wider than the pole and as tall as the
/// flag, and a burst of sparkles for the moment it is reached.
/// </summary>
internal static class CheckPointBuilder
{
    public static readonly Vector2 TriggerSize = new(1.6f, 3.2f);
    private static readonly Vector2 SparklesAt = new(0.7f, 2.7f);
    private static readonly Vector2 SparklesArea = new(1.4f, 0.8f);
    private const int SparkleCount = 18;

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity root = runtime.CreateEntity(CheckpointTemplates.CheckPoint, parent);
        root.Tag = Constants.TAG.CHECK_POINT;
        RunObjectParts.Trigger(root, TriggerSize, new Vector2(0f, TriggerSize.Y / 2f));
        Entity flag = RunObjectParts.Child(runtime, root.Transform, "Flag", Vector2.Zero);
        SkeletonAnimation? skeleton = RunObjectParts.Skeleton(runtime, flag, CheckpointRig.FileName, RunObjectParts.CheckPointOrder);
        ParticleEmitter fx = RunObjectParts.Sparkles(runtime, root.Transform, "Fx", SparklesAt, SparklesArea, SparkleCount, looping: false);
        root.AddComponent(new CheckPoint { skeleton = skeleton, fx = fx });
        return root;
    }
}
