/*
 * Covers a locked gate and the key that opens it, from pick-up to the leaves sliding apart. Build
 * places both and links them, then the tests walk the hero between the key on the left and the
 * gate on the right. The steps run in order: the key settles on the hero, leaves him at the gate,
 * flies to the keyhole, and only then do the leaves move.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.RunObjects;

public class GateTests : RunObjectsArena
{
    private const float GateX = 6f;
    private const float KeyX = -5f;

    private (DoorKey Gate, KeyDoor Key) Build()
    {
        StartLevel();
        DoorKey gate = Place<DoorKey>(CheckpointTemplates.DoorKey, GateX);
        KeyDoor key = Place<KeyDoor>(CheckpointTemplates.KeyDoor, KeyX, lift: 1f);
        // The gate knows its key only through this reference, so it is set before the first tick.
        gate.keyDoor = key;
        Tick();
        return (gate, key);
    }

    /// <summary>
    /// The hero's x when his collider's right edge touches the leaf's left face: half of each width
    /// back from the gate's centre.
    /// </summary>
    private float BlockedAt => GateX - KeyGateBuilder.LeafSize.X / 2f - HeroBuilder.ColliderSize.X / 2f;

    [Fact]
    public void A_gate_touched_without_its_key_stays_shut_and_blocks_then_opens_once_the_key_is_carried()
    {
        (DoorKey gate, KeyDoor key) = Build();
        // Vector2 is a value type, so these keep the shut positions while the leaves' transforms
        // change.
        Vector2 upper = gate.doorUp!.Position, lower = gate.doorDown!.Position;

        // The target lies behind the gate, so a blocked walk ends on the time limit instead of on
        // arrival.
        WalkTo(GateX + 3f, seconds: 2f);
        Assert.False(gate.isOpen);
        Assert.InRange(Hero.Transform.Position.X, BlockedAt - 0.3f, BlockedAt + 0.05f);
        Assert.Equal(upper, gate.doorUp.Position);
        Assert.Equal(lower, gate.doorDown.Position);

        WalkTo(KeyX);
        Assert.True(key.IsCollected);
        Seconds(KeyDoor.PickUpSeconds);
        Assert.Same(Hero.Transform, key.Transform.Parent);
        Assert.Equal(KeyDoor.CarriedPosition, key.Transform.LocalPosition);

        WalkTo(GateX + 3f, seconds: 2f);
        Assert.True(gate.isOpen);
        Assert.Null(key.Transform.Parent);
        // The key's flight and the opening run one after the other, so each gets its own wait and
        // its own checks.
        Seconds(DoorKey.KeyFlySeconds);
        Assert.False(key.Entity.ActiveSelf);
        Assert.Equal(gate.keyhole!.Position, key.Transform.Position);
        Seconds(DoorKey.OpenSeconds);
        Assert.Equal(gate.pointUp!.Position, gate.doorUp.Position);
        Assert.Equal(gate.pointDown!.Position, gate.doorDown.Position);

        WalkTo(GateX + 3f, seconds: 2f);
        Assert.True(Hero.Transform.Position.X >= GateX + 3f, "the open gate lets the hero through");
    }

    [Fact]
    public void The_carried_key_travels_with_the_hero()
    {
        (_, KeyDoor key) = Build();
        WalkTo(KeyX);
        Seconds(KeyDoor.PickUpSeconds);
        WalkTo(-10f);
        // The carried position is local to the hero, so it is turned into world space before
        // comparing.
        Assert.Equal(Hero.Transform.TransformPoint(KeyDoor.CarriedPosition), key.Transform.Position);
        Assert.False(key.collider2D!.Enabled);
    }
}
