/*
 * Checks who can win at the exit door and when the win is saved. GameManager.isWin turns true as
 * the hero enters, while Save.CurrentLevel moves from 1 to 2 only after Door.WinDelay, so the
 * tests read the two separately.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.RunObjects;

public class ExitDoorTests : RunObjectsArena
{
    private const float DoorX = 5f;

    [Theory]
    [InlineData(Constants.TAG.ENEMY)]
    [InlineData("Untagged")]
    public void Only_the_hero_wins_at_the_door(string tag)
    {
        StartLevel();
        Place<Door>(CheckpointTemplates.Door, DoorX);
        Entity stranger = Runtime.CreateEntity("Stranger");
        stranger.Tag = tag;
        stranger.Transform.Position = new Vector2(DoorX, FloorY + 1.5f);
        stranger.AddComponent<Rigidbody>();
        stranger.AddComponent<BoxCollider>().Size = Vector2.One;
        // Long enough for a delayed save to show up as well, not just the immediate flag.
        Seconds(2f);

        Assert.False(GameManager.isWin);
        Assert.Equal(1, Save.CurrentLevel);
    }

    [Fact]
    public void The_hero_entering_stops_at_once_and_the_win_is_recorded_a_second_later()
    {
        StartLevel();
        Assert.Equal(1, Save.CurrentLevel);
        Place<Door>(CheckpointTemplates.Door, DoorX);
        Tick();

        WalkTo(DoorX + 3f, until: () => GameManager.isWin);
        Assert.True(GameManager.isWin);
        float stoppedAt = Hero.Transform.Position.X;
        // WalkTo has released the key, so it is pressed again: the hero must stay put against live
        // input.
        Runtime.Input.SetKey(Key.D, true);
        Seconds(Door.WinDelay - 0.1f);
        Assert.Equal(stoppedAt, Hero.Transform.Position.X, 0.05f);
        Assert.Equal(1, Save.CurrentLevel);

        // The waits add up to 0.05 s past the delay, which brackets the moment of saving between
        // the two level checks.
        Seconds(0.15f);
        Assert.Equal(2, Save.CurrentLevel);
    }
}
