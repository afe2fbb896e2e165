/*
 * Checks that the on-screen buttons steer a real hero, from the flags on its InputManager through
 * to jumps, moves and position. Each test begins with OpenWithHero, which builds a floor and the
 * hero into the HUD's scene, keeps the hero's input and movement components in fields and puts the
 * jump counter in place. Calling Hold in a loop keeps the finger down and also moves time on by
 * one frame a call.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Hud;

/// <summary>The control buttons steering the real hero: what reaches its input flags, and what it does with them.</summary>
public class HeroControlTests : HudFixture
{
    private InputManager heroInput = null!;
    private CharacterMovement2D move = null!;
    private readonly JumpCounter jumps = new();

    /// <summary>
    /// Stands in as the movement's effects controller, so a jump is counted when the movement asks
    /// for its effect. Single and double jumps count alike; landings are ignored.
    /// </summary>
    private sealed class JumpCounter : IPlayerFxController
    {
        public int Count;
        public float directionChar { get; set; } = 1f;
        public void FxJump(bool isDoubleJump) => Count++;
        public void FxLand() { }
    }

    private void OpenWithHero(int progressLevel = 3, Action<Scene>? addToScene = null)
    {
        Entity hero = null!;
        OpenHud(progressLevel, addToScene: scene =>
        {
            addToScene?.Invoke(scene);
            Entity floor = scene.CreateEntity("Floor");
            floor.Layer = Constants.LAYER.GROUND;
            floor.Transform.Position = new Vector2(0f, -2f);
            floor.AddComponent<BoxCollider>().Size = new Vector2(200f, 4f);
            hero = HeroBuilder.Build(scene, HeroBuilder.OriginForFeetAt(Vector2.Zero));
        });
        heroInput = hero.GetComponent<InputManager>()!;
        move = hero.GetComponent<CharacterMovement2D>()!;
        // Replaces the controller the hero was built with; without this the jumps would not reach
        // the counter.
        move.playerFxController = jumps;
        Tick(30);
    }

    [Fact]
    public void Each_button_sets_its_flag_on_the_hero_while_a_finger_holds_it()
    {
        OpenWithHero();
        (Entity Button, Func<bool> Flag)[] buttons =
        [
            (Controls.leftObj, () => heroInput.leftClick),
            (Controls.rightObj, () => heroInput.rightClick),
            (Controls.dashObj, () => heroInput.dashClick),
            (Controls.attackObj, () => heroInput.attackClick),
        ];
        // The flags are functions so that they are read afresh after each press and release; a
        // plain bool would keep its value from when the list was built. Jump is left out because
        // the jump itself uses up its flag.
        foreach ((Entity button, Func<bool> flag) in buttons)
        {
            Vector2 at = CentreOf(button);
            Hold(1, at);
            Assert.True(flag(), $"{button.Name} held");
            Lift(1, at);
            Assert.False(flag(), $"{button.Name} released");
        }
    }

    [Fact]
    public void Holding_jump_jumps_once_and_the_next_jump_needs_a_new_press()
    {
        OpenWithHero();
        Vector2 jump = CentreOf(Controls.jumpObj);

        Hold(1, jump);
        // Ninety more frames with the finger down: a jump that repeated while held would raise the
        // count.
        for (int i = 0; i < 90; i++) Hold(1, jump);
        Assert.Equal(1, jumps.Count);
        Assert.False(heroInput.jumpClick); // used by the jump
        Assert.True(Controls.jumpClick); // still held on the screen, so no new press counts

        Lift(1, jump);
        // Gives the hero time to be back on the ground before the second press.
        TickSeconds(1f);
        Hold(1, jump);
        Lift(1, jump);
        TickSeconds(0.2f);
        Assert.Equal(2, jumps.Count);
    }

    [Fact]
    public void A_held_dash_keeps_a_new_right_press_from_turning_into_a_move_until_it_is_released()
    {
        OpenWithHero();
        Vector2 dash = CentreOf(Controls.dashObj), right = CentreOf(Controls.rightObj);

        Hold(1, dash);
        Hold(2, right);
        Hold(2, right);
        Assert.True(heroInput.rightClick);
        Assert.False(heroInput.rightMove);

        Lift(1, dash);
        // The right finger never lifted, so the press turns into a move without a new one as soon
        // as dash is let go.
        Hold(2, right);
        Assert.True(heroInput.rightMove);
        Lift(2, right);
        Assert.False(heroInput.rightMove);
    }

    [Fact]
    public void The_hero_running_into_a_tutorial_area_reveals_dash_once_for_all_its_colliders()
    {
        OpenWithHero(progressLevel: 2, addToScene: scene =>
        {
            Entity area = ShowTutorial.Build(scene.Runtime, null);
            area.Transform.Position = new Vector2(4f, 2f);
            area.GetComponent<ShowTutorial>()!.idButton = 1;
        });
        Assert.False(Controls.dashObj.ActiveSelf);
        int reveals = 0;
        // Registered after the scene is open, so it counts only events posted during the run.
        EventDispatcher.RegisterListener(EventID.ShowButton, (_, _) => reveals++);
        Vector2 right = CentreOf(Controls.rightObj);

        Hold(1, right);
        for (int i = 0; i < 90; i++) Hold(1, right);
        Lift(1, right);

        // The area stands at x = 4, so passing 6 shows the hero ran through it before the single
        // reveal is checked.
        Assert.True(move.Transform.Position.X > 6f);
        Assert.Equal(1, reveals);
        Assert.True(Controls.dashObj.ActiveSelf);
        Assert.True(Controls.tutDash.ActiveSelf);
    }
}
