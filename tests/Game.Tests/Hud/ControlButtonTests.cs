/*
 * Presses the HUD's five control buttons with simulated fingers and checks their held state and
 * look, which buttons and hints a progress level starts with, and how an event or a tutorial area
 * reveals another button. OpenHud must come first, since Controls reads from the panel it creates.
 * Hold and Lift each run one frame, and TickSeconds then covers the length of a timed change. Some
 * tests call the button handlers directly to send a press or release that a finger would not
 * produce at that moment.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;
using Control = EmberIsles.Game.ControllUIButton.Control;

namespace EmberIsles.Game.Tests.Hud;

/// <summary>The five control buttons pressed by fingers where they are drawn, and which of them a level shows.</summary>
public class ControlButtonTests : HudFixture
{
    /// <summary>
    /// Attack is the default arm, so a value added to the enum would also get the attack button's
    /// parts until it has an arm of its own.
    /// </summary>
    private (Entity Button, Image Icon, Entity Hint) PartsOf(Control control) => control switch
    {
        Control.Left => (Controls.leftObj, Controls.iconLeft, Controls.tutLeft),
        Control.Right => (Controls.rightObj, Controls.iconRight, Controls.tutRight),
        Control.Jump => (Controls.jumpObj, Controls.iconJump, Controls.tutJump),
        Control.Dash => (Controls.dashObj, Controls.iconDash, Controls.tutDash),
        _ => (Controls.attackObj, Controls.iconAttack, Controls.tutAttack),
    };

    [Theory]
    [InlineData(Control.Left)]
    [InlineData(Control.Right)]
    [InlineData(Control.Jump)]
    [InlineData(Control.Dash)]
    [InlineData(Control.Attack)]
    public void A_finger_on_a_button_holds_it_with_the_pressed_look_and_hides_its_hint_until_it_lifts(Control control)
    {
        // Progress level 3 is the lowest used here that shows both dash and attack, so each of the
        // five cases has a button to press.
        OpenHud(progressLevel: 3);
        (Entity button, Image icon, Entity hint) = PartsOf(control);
        // At this level no hint is showing at the start, so it is switched on by hand to give the
        // press something to hide.
        hint.SetActive(true);
        Vector2 at = CentreOf(button);

        Hold(1, at);
        // The look changes over timeScale seconds; the extra frame makes sure the change has ended
        // before exact values are compared.
        TickSeconds(Controls.timeScale + Frame);

        Assert.True(Controls.IsHeld(control));
        Assert.Equal(Controls.colorDown, icon.Color);
        Assert.Equal(Controls.scaleClick, icon.Transform.LocalScale);
        Assert.False(hint.ActiveSelf);

        // Sliding off the button while held keeps it held: only lifting lets go.
        Hold(1, at + new Vector2(0f, -400f));
        Assert.True(Controls.IsHeld(control));
        Lift(1, at + new Vector2(0f, -400f));
        TickSeconds(Controls.timeScale + Frame);

        Assert.False(Controls.IsHeld(control));
        Assert.Equal(Controls.colorUp, icon.Color);
        Assert.Equal(Vector2.One, icon.Transform.LocalScale);
        Assert.False(hint.ActiveSelf); // a hint comes back only through a reveal
        // Walks the enum by value, so it covers the other buttons only while Left stays the first
        // member and Attack the last.
        for (Control other = Control.Left; other <= Control.Attack; other++)
            if (other != control) Assert.False(Controls.IsHeld(other));
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_each_on_its_own_and_a_second_press_of_a_held_button_changes_nothing()
    {
        OpenHud(progressLevel: 1);
        Vector2 left = CentreOf(Controls.leftObj), jump = CentreOf(Controls.jumpObj);

        Hold(1, left);
        // Finger 1 is not lifted, so it is still down on the left button while finger 2 presses
        // jump.
        Hold(2, jump);
        Assert.True(Controls.IsHeld(Control.Left) && Controls.IsHeld(Control.Jump));

        // A second press while held would hide a hint shown since the first; it does nothing at all.
        Controls.tutLeft.SetActive(true);
        Controls.LeftButtonDown();
        Assert.True(Controls.tutLeft.ActiveSelf);

        Lift(1, left);
        Assert.False(Controls.IsHeld(Control.Left));
        Assert.True(Controls.IsHeld(Control.Jump));

        // A release of a button that is up changes nothing either.
        Controls.iconLeft.Color = Color.Red;
        Controls.LeftButtonUp();
        Assert.Equal(Color.Red, Controls.iconLeft.Color);
        Lift(2, jump);
        Assert.False(Controls.IsHeld(Control.Jump));
    }

    [Theory]
    [InlineData(1, 1, new[] { "tutLeft", "tutRight", "tutJump" }, new string[0])]
    [InlineData(2, 2, new string[0], new[] { "attackObj" })]
    [InlineData(3, 3, new string[0], new[] { "attackObj", "dashObj" })]
    // The layout follows the player's progress, not the level being played: a replay of level 1 has every button.
    [InlineData(5, 1, new string[0], new[] { "attackObj", "dashObj" })]
    public void The_buttons_and_hints_a_level_starts_with_follow_the_progress_level(int progress, int playing, string[] hints, string[] extraButtons)
    {
        // Set apart from the progress level, so the last case can play level 1 with progress 5 and
        // tell the two apart.
        GameManager.levelSelected = playing;
        OpenHud(progressLevel: progress);

        // Names are collected in a fixed order, and the lists in the test data must use that order
        // too, because the comparison goes element by element.
        var shownHints = new List<string>();
        foreach (string name in new[] { "tutLeft", "tutRight", "tutJump", "tutDash", "tutAttack" })
            if (Field(name).ActiveSelf) shownHints.Add(name);
        var shownExtras = new List<string>();
        foreach (string name in new[] { "attackObj", "dashObj" })
            if (Field(name).ActiveSelf) shownExtras.Add(name);

        Assert.Equal(hints, shownHints);
        Assert.Equal(extraButtons, shownExtras);
        Assert.True(Controls.leftObj.ActiveSelf && Controls.rightObj.ActiveSelf && Controls.jumpObj.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "attackObj", "tutAttack")]
    [InlineData(1, "dashObj", "tutDash")]
    [InlineData(7, "dashObj", "tutDash")]
    public void A_reveal_shows_attack_for_id_0_and_dash_for_any_other_with_its_hint(int id, string button, string hint)
    {
        OpenHud(progressLevel: 1);

        // The last argument is the button id: 0 means attack, and the case with 7 shows that ids
        // above 1 still mean dash.
        EventDispatcher.PostEvent(EventID.ShowButton, null, id);
        TickSeconds(ControllUIButton.RevealSeconds + Frame);

        Assert.True(Field(button).ActiveSelf);
        Assert.True(Field(hint).ActiveSelf);
        Assert.Equal(Vector2.One, Field(button).Transform.LocalScale);
        Assert.Empty(Logs.Warnings);
    }

    [Fact]
    public void A_tutorial_area_entered_twice_reveals_its_button_once()
    {
        OpenHud(progressLevel: 1, addToScene: scene =>
        {
            Entity area = ShowTutorial.Build(scene.Runtime, null);
            area.GetComponent<ShowTutorial>()!.idButton = 0;
        });
        // There is no floor in this scene, so without this the walker would fall instead of
        // crossing the area at a constant height.
        Runtime.Physics.Gravity = Vector2.Zero;
        Entity walker = Runtime.CreateEntity("Walker");
        walker.Transform.Position = new Vector2(-4f, 0f);
        Rigidbody body = walker.AddComponent<Rigidbody>();
        walker.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 1.6f);

        // At 8 units a second for one second the walker goes from x = -4 to about 4, passing
        // through the area; the later legs take it back and across again.
        body.Velocity = new Vector2(8f, 0f);
        TickSeconds(1f);
        Assert.True(Controls.attackObj.ActiveSelf);
        Assert.True(Controls.tutAttack.ActiveSelf);

        // Trying the button hides its hint; walking back through the area must not bring it back.
        Controls.AttackButtonDown();
        Controls.AttackButtonUp();
        body.Velocity = new Vector2(-8f, 0f);
        TickSeconds(1f);
        body.Velocity = new Vector2(8f, 0f);
        TickSeconds(1f);

        // Proves that the walker really crossed the area again, so the hint is not hidden merely
        // because it stopped short.
        Assert.True(walker.Transform.Position.X > 2f);
        Assert.False(Controls.tutAttack.ActiveSelf);
        Assert.False(Controls.dashObj.ActiveSelf);
    }

    /// <summary>
    /// Finds a public field of the controls by its name, because attribute arguments must be
    /// constants and cannot hold entities. A misspelt or renamed field throws here.
    /// </summary>
    private Entity Field(string name) => (Entity)typeof(ControllUIButton).GetField(name)!.GetValue(Controls)!;
}
