/*
 * Guards against garbage in steady play: with the level's run objects idling in view of the hero's
 * arena, 240 frames of update and frame building must allocate zero bytes.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.RunObjects;

public class SteadyPlayTests : RunObjectsArena
{
    [Fact]
    public void Waving_flags_twinkling_chests_hovering_keys_and_a_shining_exit_allocate_nothing()
    {
        StartLevel();
        CheckPoint flag = Place<CheckPoint>(CheckpointTemplates.CheckPoint, 3f);
        Place<Chest>(CheckpointTemplates.Chest, -8f);
        Place<KeyDoor>(CheckpointTemplates.KeyDoor, -12f, lift: 1f);
        Door exit = Place<Door>(CheckpointTemplates.Door, 20f);
        // The exit's shine and marker are off in a fresh door, so they are switched on by hand to
        // be part of the measurement.
        exit.GetComponent<FrameAnimator>()!.Enabled = true;
        exit.Transform.GetChild(RescueBoxV2.DoorMarkerChild).Entity.SetActive(true);
        Place<RescueBoxV2>(CheckpointTemplates.RescueBoxV2, -16f);
        // The flag is raised before measuring, which keeps the one-off work of touching it out of
        // the count.
        WalkTo(5f, until: () => flag.isCheck);
        Assert.True(flag.isCheck);
        Seconds(2f); // the flag is up and waving

        // Building the frame is measured along with the tick, so allocations on the drawing side
        // fail the test too.
        long bytes = Allocations.Steady(() =>
        {
            for (int i = 0; i < 240; i++)
            {
                Tick();
                Runtime.Rendering.BuildFrame();
            }
        });

        Assert.Equal(0, bytes);
    }
}
