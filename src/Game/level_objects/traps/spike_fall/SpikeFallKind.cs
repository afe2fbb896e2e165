using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "SpikeFall" template, placed where the spike hangs from a ceiling: the iron spike (tagged "Spike", a
/// solid body held until released, so once fallen it stays on the ground as a spike to jump) and under it the
/// sensor column reaching <see cref="SensorDepth"/> down.
/// </summary>
public static class SpikeFallKind
{
    public const float SensorDepth = 9f;
    public const float SensorWidth = 1.6f;
    /// <summary>Falls faster than the world's gravity: a hanging spike should drop like a stone.</summary>
    public const float GravityScale = 3f;
    public static readonly Vector2 SpikeSize = new(70f / TrapParts.Pixels, 200f / TrapParts.Pixels);

    public static readonly Kind Declaration = new Kind(nameof(SpikeFall)).Template(nameof(SpikeFall), Build).Sprites(TrapPainters.RegisterSpikeFall);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity root = TrapParts.Root(runtime, parent, nameof(SpikeFall));
        Entity spike = RunObjectParts.Child(runtime, root.Transform, "Spike", Vector2.Zero);
        spike.Tag = Constants.TAG.SPIKE;
        spike.Layer = TrapKinds.SolidLayer;
        Rigidbody body = TrapParts.Kinematic(spike);
        body.GravityScale = GravityScale;
        body.FreezeRotation = true;
        TrapParts.Box(spike, SpikeSize, new Vector2(0f, -SpikeSize.Y / 2f));
        RunObjectParts.Sprite(runtime, spike.Transform, "Picture", TrapSprites.HangingSpike, Vector2.Zero, TrapKinds.BackOrder);
        Entity sensor = RunObjectParts.Child(runtime, root.Transform, "Sensor", Vector2.Zero);
        TrapParts.Box(sensor, new Vector2(SensorWidth, SensorDepth), new Vector2(0f, -SensorDepth / 2f), trigger: true);
        sensor.AddComponent(new SpikeFall { rig = body });
        return root;
    }
}
