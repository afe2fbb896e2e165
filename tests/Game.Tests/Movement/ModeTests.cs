/*
 * Covers the states in which the hero does not obey input as usual (bubble, win freeze, death) and
 * the health record it starts with. The first three tests put the hero in a state, press keys that
 * would normally move it, and check that direction, velocity and jump count show no reaction
 * beyond what that state allows.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Movement;

public class ModeTests : HeroArena
{
    [Fact]
    public void In_a_bubble_the_hero_ignores_input_but_the_physics_step_keeps_the_direction_it_had()
    {
        StartArena();
        Hold(Key.D);
        Tick(5);
        Move.SetBubble(true);
        Assert.True(Body.IsKinematic);
        Assert.Equal(Vector2.Zero, Body.Velocity);

        // Swapping D for A inside the bubble separates the old direction from the new one: the
        // input must stay at 1 until the bubble ends, then turn to -1 because A is still held.
        Release(Key.D);
        Hold(Key.A);
        Tap(Key.Space);
        Tick(5);

        Assert.Equal(1f, Move.XDirectionalInput);
        Assert.Equal(0, Jumps.Count);
        Assert.True(Body.Velocity.X > 0f); // the step still writes the run it had on entry

        Move.SetBubble(false);
        Tick(5);
        Assert.False(Body.IsKinematic);
        Assert.Equal(-1f, Move.XDirectionalInput);
    }

    [Fact]
    public void The_win_freeze_holds_the_hero_where_it_stands()
    {
        StartArena();
        GameManager.isWin = true;
        Player.Instance.SetWin();
        float x = Hero.Transform.Position.X;

        Hold(Key.D);
        Tap(Key.Space);
        Seconds(0.5f);

        Assert.Equal(x, Hero.Transform.Position.X, 0.001f);
        Assert.Equal(0, Jumps.Count);
        // Only sideways movement and rotation are frozen, so the hero can still fall.
        Assert.Equal(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation, Body.Constraints);
    }

    [Fact]
    public void A_dead_hero_stops_both_loops()
    {
        StartArena();
        // The flag is set directly, without Death, so what is tested is the loops' own check of
        // it.
        Player.Instance.isDeath = true;
        Hold(Key.D);
        Tap(Key.Space);
        Tap(Key.J);

        Assert.Equal(0f, Move.XDirectionalInput);
        Assert.Equal(0f, Body.Velocity.X, 0.001f);
        Assert.Equal(0, Jumps.Count);
        Assert.Equal(0, Move.idAttack);
    }

    [Theory]
    [InlineData(false, HeroBuilder.DefaultMaxHp, HeroBuilder.DefaultAttack)]
    [InlineData(true, 264, 31)]
    public void The_health_record_comes_from_the_save_when_there_is_one(bool saved, int maxHp, int attack)
    {
        if (saved)
        {
            // The save object has to outlive the scene change in StartArena, and its values are
            // set after Load so that loading cannot replace them.
            Gamedata gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
            Runtime.DontDestroyOnLoad(gamedata.Entity);
            gamedata.RegisterSaveData();
            SaveGameManager.I.Load(true, true, true);
            gamedata.HpPlayer = 264;
            gamedata.AtkPlayer = 31;
        }
        StartArena();

        PlayerInform record = Player.Instance.playerInform;
        // The hero starts with full health, so maxHp is expected twice, once as the current value.
        Assert.Equal((maxHp, maxHp, attack), (record.maxHp, record.currentHp, record.atk));
        Assert.Same(Move, record.charPlayer);
    }
}
