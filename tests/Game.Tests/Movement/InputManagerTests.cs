/*
 * Checks how InputManager.Merge turns keys, pad state and the on-screen buttons' click fields into
 * the movement flags that Raised reads back. A test sets raw input, calls Merge once for a frame,
 * then looks at the flags, since nothing changes in them until that call. Tests about held keys
 * use a Runtime, whose Tick ends the input frame, so that the next Merge sees a held key and not a
 * new press.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Movement;

public class InputManagerTests
{
    public enum Flag { Left, Right, Jump, Dash, Attack }

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no key or flag carries over from
    /// one device to the next.
    /// </summary>
    private readonly InputState input = new();
    private readonly InputManager controls = new();

    /// <summary>
    /// The stick and trigger rows set GamepadConnected while the pad button rows do not, so buttons
    /// have to work without it. The -0.8 stick also leans 0.1 vertically, which must add no second
    /// flag.
    /// </summary>
    public static TheoryData<string, Action<InputState>, Flag> Devices => new()
    {
        { "key A", i => i.SetKey(Key.A, true), Flag.Left },
        { "left arrow", i => i.SetKey(Key.Left, true), Flag.Left },
        { "d-pad left", i => i.SetButton(PadButton.DPadLeft, true), Flag.Left },
        { "stick left", i => { i.GamepadConnected = true; i.LeftStick = new Vector2(-0.8f, 0.1f); }, Flag.Left },
        { "key D", i => i.SetKey(Key.D, true), Flag.Right },
        { "stick right", i => { i.GamepadConnected = true; i.LeftStick = new Vector2(0.9f, 0f); }, Flag.Right },
        { "space", i => i.SetKey(Key.Space, true), Flag.Jump },
        { "key W", i => i.SetKey(Key.W, true), Flag.Jump },
        { "up arrow", i => i.SetKey(Key.Up, true), Flag.Jump },
        { "pad A", i => i.SetButton(PadButton.A, true), Flag.Jump },
        { "key K", i => i.SetKey(Key.K, true), Flag.Dash },
        { "left shift", i => i.SetKey(Key.LeftShift, true), Flag.Dash },
        { "pad B", i => i.SetButton(PadButton.B, true), Flag.Dash },
        { "right trigger", i => { i.GamepadConnected = true; i.RightTrigger = 0.7f; }, Flag.Dash },
        { "key J", i => i.SetKey(Key.J, true), Flag.Attack },
        { "pad X", i => i.SetButton(PadButton.X, true), Flag.Attack },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void Keys_and_pad_feed_the_same_flags_as_the_buttons(string device, Action<InputState> press, Flag expected)
    {
        press(input);
        controls.Merge(input);

        // Comparing the whole list makes an extra flag fail the case just as a missing one does.
        Assert.Equal(new[] { expected }, Raised());
        // The device name only labels the case in the test results; the discard counts as a use of
        // it.
        _ = device;
    }

    [Fact]
    public void A_barely_tilted_stick_or_trigger_is_no_input()
    {
        // With the pad left unconnected, an empty result would say nothing about the dead zones.
        input.GamepadConnected = true;
        input.LeftStick = new Vector2(0.3f, 0f);
        input.RightTrigger = 0.2f;
        controls.Merge(input);

        Assert.Empty(Raised());
    }

    [Fact]
    public void A_jump_key_press_waits_a_moment_for_a_jump_and_holding_the_key_does_not_renew_it()
    {
        const float frame = 1f / 60f;
        var runtime = new Runtime();
        runtime.Input.SetKey(Key.Space, true);
        controls.Merge(runtime.Input, frame);
        Assert.True(controls.jump);

        float waited = 0f;
        // The one-second cap ends the loop even if holding the key kept renewing the press.
        while (controls.jump && waited < 1f)
        {
            runtime.Tick(frame); // each frame ends with the key still held
            controls.Merge(runtime.Input, frame);
            waited += frame;
        }

        Assert.InRange(waited, InputManager.JumpBufferTime - frame, InputManager.JumpBufferTime + frame);
    }

    [Fact]
    public void A_jump_spends_the_waiting_press_and_the_button_press()
    {
        var runtime = new Runtime();
        runtime.Input.SetKey(Key.Space, true);
        // Key and button are both raised, so UseJump has to clear both: the second Merge would set
        // jump again from whichever was left.
        controls.jumpClick = true;
        controls.Merge(runtime.Input, 1f / 60f);

        controls.UseJump();
        runtime.Tick(1f / 60f);
        controls.Merge(runtime.Input, 1f / 60f);

        Assert.False(controls.jump);
        Assert.False(controls.jumpClick);
    }

    [Fact]
    public void A_held_dash_freezes_new_presses_but_lets_releases_through()
    {
        input.SetKey(Key.A, true);
        controls.Merge(input);
        controls.dashClick = true;
        controls.Merge(input);
        Assert.True(controls.leftMove);

        // The new press comes from the key and the button together, and neither may get through
        // while dashClick is set.
        input.SetKey(Key.D, true);
        controls.rightClick = true;
        controls.Merge(input);
        Assert.False(controls.rightMove);

        input.SetKey(Key.A, false);
        controls.Merge(input);
        Assert.False(controls.leftMove);

        // D and rightClick are still down, so the press ignored during the dash counts as soon as
        // the dash is let go.
        controls.dashClick = false;
        controls.Merge(input);
        Assert.True(controls.rightMove);
    }

    /// <summary>
    /// Adds flags in a fixed order, so a list of several can be compared directly.
    /// </summary>
    private List<Flag> Raised()
    {
        var raised = new List<Flag>();
        if (controls.leftMove) raised.Add(Flag.Left);
        if (controls.rightMove) raised.Add(Flag.Right);
        if (controls.jump) raised.Add(Flag.Jump);
        if (controls.dash) raised.Add(Flag.Dash);
        if (controls.attack) raised.Add(Flag.Attack);
        return raised;
    }
}
