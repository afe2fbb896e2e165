/*
 * Checks the delayed actions a behaviour can start: StartAction counts scaled game time,
 * StartActionRealtimes ignores TimeScale, and a pending action does not outlive its owner's active
 * state.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Core;

public class HelperTests : GameTestBase
{
    private sealed class Host : Behaviour { }

    [Fact]
    public void Game_time_actions_wait_out_a_pause_and_real_time_ones_do_not()
    {
        Host host = Runtime.CreateEntity("host").AddComponent<Host>();
        bool game = false, real = false;
        host.StartAction(() => game = true, 1f);
        host.StartActionRealtimes(() => real = true, 1f);

        Runtime.Time.TimeScale = 0f;
        Tick(90);
        Assert.Equal((false, true), (game, real));

        Runtime.Time.TimeScale = 1f;
        // After the pause 50 frames are too few for one second and 65 are enough, so the 90 paused
        // frames counted for nothing.
        Tick(50);
        Assert.False(game);
        Tick(15);
        Assert.True(game);
    }

    [Fact]
    public void An_action_ends_with_its_owner()
    {
        Host host = Runtime.CreateEntity("host").AddComponent<Host>();
        bool ran = false;
        host.StartAction(() => ran = true, 0.5f);

        host.Entity.SetActive(false);
        Tick(60);

        Assert.False(ran);
    }
}
