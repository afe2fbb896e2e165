/*
 * Walks the hero over checkpoints placed on the arena's floor and checks the run's respawn point,
 * its checkpoint count and the flag's animation. A touch moves the respawn point, raises the count
 * and starts the flag, and a checkpoint that has been touched stays used.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.RunObjects;

public class CheckPointTests : RunObjectsArena
{
    [Fact]
    public void The_latest_checkpoint_is_the_respawn_point_and_each_counts_once()
    {
        StartLevel();
        // The level sets a respawn point of its own, kept here to show that the first touch
        // replaces it.
        Transform start = Run.checkPoin!;
        CheckPoint first = Place<CheckPoint>(CheckpointTemplates.CheckPoint, 4f);
        CheckPoint second = Place<CheckPoint>(CheckpointTemplates.CheckPoint, 10f);
        Tick();
        Assert.Equal(0, Run.play_checkpoint);

        WalkTo(4f);
        Assert.Same(first.Transform, Run.checkPoin);
        Assert.NotSame(start, Run.checkPoin);
        WalkTo(10f);
        Assert.Same(second.Transform, Run.checkPoin);
        Assert.Equal(2, Run.play_checkpoint);

        // Going back from 10 to 2 crosses the first checkpoint at 4 again, and the return crosses
        // both. Neither may take the respawn point back or raise the count above 2.
        WalkTo(2f);
        WalkTo(10f);
        Assert.Same(second.Transform, Run.checkPoin);
        Assert.Equal(2, Run.play_checkpoint);
        // A revive stands the hero's feet on the checkpoint.
        Assert.Equal(HeroBuilder.OriginForFeetAt(second.Transform.Position), Run.RespawnPosition());
    }

    [Fact]
    public void The_flag_runs_up_once_then_waves()
    {
        StartLevel();
        CheckPoint flag = Place<CheckPoint>(CheckpointTemplates.CheckPoint, 3f);
        Tick();
        Assert.Null(flag.skeleton!.CurrentAnimation());

        WalkTo(3f);
        Assert.True(flag.isCheck);
        Assert.Equal(CheckPoint.checkAnimation, flag.skeleton.CurrentAnimation());
        // Long enough for the one-off animation to end and the looping idle to follow it.
        Seconds(1.2f);
        Assert.Equal(CheckPoint.idle, flag.skeleton.CurrentAnimation());
        Assert.True(flag.skeleton.State.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void Only_the_hero_reaches_a_checkpoint()
    {
        StartLevel();
        CheckPoint flag = Place<CheckPoint>(CheckpointTemplates.CheckPoint, 12f);
        // The crate drops onto the flag from 2 units up while the hero stays at x = 0, so it is
        // the only body that could set the flag off.
        Entity crate = Runtime.CreateEntity("Crate");
        crate.Tag = Constants.TAG.ENEMY;
        crate.Transform.Position = new Vector2(12f, FloorY + 2f);
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<BoxCollider>().Size = Vector2.One;
        Seconds(1f);

        Assert.False(flag.isCheck);
        Assert.Equal(0, Run.play_checkpoint);
    }
}
