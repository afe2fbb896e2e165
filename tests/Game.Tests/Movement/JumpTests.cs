/*
 * Plays the hero's jumps in a small arena: how many it has, when it gets them back, and how high
 * they carry. Each test builds the world with StartArena, presses keys or calls Move.Jump,
 * advances time with Tick or Seconds, and then reads Jumps.Count for the jumps made and Move for
 * the grounded state.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Movement;

public class JumpTests : HeroArena
{
    [Fact]
    public void The_hero_settles_on_the_floor_with_every_jump_left()
    {
        StartArena();

        Assert.True(Move.grounded);
        Assert.Equal(0, Move.currenCountJump);
        Assert.InRange(Hero.Transform.Position.Y + HeroBuilder.FeetY, FloorTop - 0.05f, FloorTop + 0.05f);
    }

    /// <summary>
    /// With 0.2 seconds in the air the ground jump is still there, giving two jumps; at 0.3 the
    /// quarter second is over and only the air jump is left.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2)]
    [InlineData(0.2f, 2)]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 1)]
    public void Walking_off_an_edge_keeps_the_ground_jump_for_a_quarter_second(float airborneSeconds, int jumpsLeft)
    {
        StartArena(floorLeft: -10f, floorRight: 10f);
        // Taking the floor away puts the hero in the air without a jump or a sideways run, so only
        // the time since then matters.
        Entity floor = Runtime.Scenes.Active.Roots.First(e => e.Name == "Floor");
        Runtime.Destroy(floor);
        Tick();
        Seconds(airborneSeconds);

        // Three presses are one more than the hero can ever use here, so the count shows the limit
        // and not the number of presses.
        for (int press = 0; press < 3; press++) Tap(Key.Space);

        Assert.Equal(jumpsLeft, Jumps.Count);
    }

    [Fact]
    public void A_bounce_pad_jump_spends_one_jump()
    {
        StartArena();
        Hero.AddComponent<OnNextStep>().action = () => Move.Jump(12f);
        Tick(6);
        Assert.False(Move.grounded);
        Assert.Equal(1, Move.currenCountJump);

        for (int press = 0; press < 3; press++) Tap(Key.Space);

        Assert.Equal(2, Jumps.Count); // the bounce and one air jump
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Holding_jump_jumps_once_even_after_landing(bool onScreenButton)
    {
        StartArena();
        if (onScreenButton) Controls.jumpClick = true; else Hold(Key.Space);

        Seconds(2f);

        Assert.Equal(1, Jumps.Count);
        Assert.True(Move.grounded);
        Assert.False(Controls.jumpClick);
    }

    [Fact]
    public void A_jump_then_a_double_jump_climbs_about_twice_the_jump_height()
    {
        StartArena();
        float floorY = Hero.Transform.Position.Y;
        float top = floorY;
        Tap(Key.Space, framesAfter: 0);
        Seconds(0.4f);
        Tap(Key.Space, framesAfter: 0);
        // The peak is sampled every frame, because the hero is already falling again by the end of
        // the loop.
        for (int i = 0; i < 60; i++)
        {
            Tick();
            top = MathF.Max(top, Hero.Transform.Position.Y);
        }
        Assert.Equal(2, Jumps.Count);
        Assert.InRange(top - floorY, 1.8f * HeroBuilder.JumpHeight, 2.05f * HeroBuilder.JumpHeight);
    }

    /// <summary>Runs an action inside the next physics step, before the world moves, as a contact-driven pad would.</summary>
    private sealed class OnNextStep : Behaviour
    {
        public Action? action;

        protected override void FixedUpdate()
        {
            // Clearing the action after the call makes it run in one physics step only, however
            // long the component lives.
            action?.Invoke();
            action = null;
        }
    }
}
