using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Merges the on-screen buttons, the keyboard and a gamepad into the movement flags the hero's controller reads
/// each frame. The buttons write the <c>…Click</c> fields (public, so the gameplay screen can set them); the
/// keyboard and gamepad are read from the runtime's input here. A jump is a jump key going down (kept for
/// <see cref="JumpBufferTime"/> until a jump uses it) or an unused button press, so holding jump jumps once; a held
/// dash freezes new left or right presses.
/// Keys: A / D or arrows move, Space / W / Up jump, J attack, K or Shift dash. Pad: stick or d-pad move, A jump,
/// X attack, B or the right trigger dash.
/// </summary>
public sealed class InputManager : Behaviour
{
    /// <summary>How far the stick must lean (of its full travel) to count as a move.</summary>
    public const float StickThreshold = 0.5f;
    /// <summary>How far the right trigger must be pulled to count as a dash.</summary>
    public const float TriggerThreshold = 0.5f;
    /// <summary>How long a jump key or pad press waits for the hero to be able to jump (say, just before landing).</summary>
    public const float JumpBufferTime = 0.1f;

    public bool leftClick;
    public bool rightClick;
    public bool jumpClick;
    public bool dashClick;
    public bool attackClick;
    public bool leftMove;
    public bool rightMove;
    public bool jump;
    public bool dash;
    public bool attack;

    /// <summary>Game seconds left of the last jump key or pad press; the jump that uses it clears it (<see cref="UseJump"/>).</summary>
    [NotCopied] private float jumpBuffer;

    protected override void Update() => Merge(Runtime.Input, Time.DeltaTime);

    /// <summary>
    /// One frame's merge of the button flags with the keys and pad held in <paramref name="input"/>;
    /// <paramref name="deltaTime"/> is the frame's game time, which runs a jump key press's wait down.
    /// </summary>
    public void Merge(InputState input, float deltaTime = 0f)
    {
        dash = dashClick || DashHeld(input);
        if (leftClick || LeftHeld(input)) leftMove = dash ? leftMove : true;
        else leftMove = false;
        if (rightClick || RightHeld(input)) rightMove = dash ? rightMove : true;
        else rightMove = false;
        // A key or pad press waits a moment for the hero to be able to jump (a press just before landing);
        // the on-screen button needs no wait: its flag stays up until a jump uses it or the finger lifts.
        if (JumpPressed(input)) jumpBuffer = JumpBufferTime;
        else if (jumpBuffer > 0f) jumpBuffer -= deltaTime;
        jump = jumpBuffer > 0f || jumpClick;
        attack = attackClick || AttackHeld(input);
    }

    /// <summary>A jump took the press: the button's flag, this frame's request and a waiting key press are spent.</summary>
    public void UseJump()
    {
        jumpClick = false;
        jump = false;
        jumpBuffer = 0f;
    }

    // Flag setters for the on-screen buttons (pointer down / up).
    public void SetLeftClick(bool held) => leftClick = held;
    public void SetRightClick(bool held) => rightClick = held;
    public void SetJumpClick(bool pressed) => jumpClick = pressed;
    public void SetDashClick(bool held) => dashClick = held;
    public void SetAttackClick(bool held) => attackClick = held;

    private static bool LeftHeld(InputState input) =>
        input.GetKey(Key.A) || input.GetKey(Key.Left) || input.GetButton(PadButton.DPadLeft)
        || (input.GamepadConnected && input.LeftStick.X <= -StickThreshold);

    private static bool RightHeld(InputState input) =>
        input.GetKey(Key.D) || input.GetKey(Key.Right) || input.GetButton(PadButton.DPadRight)
        || (input.GamepadConnected && input.LeftStick.X >= StickThreshold);

    private static bool JumpPressed(InputState input) =>
        input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.W) || input.GetKeyDown(Key.Up) || input.GetButtonDown(PadButton.A);

    private static bool AttackHeld(InputState input) => input.GetKey(Key.J) || input.GetButton(PadButton.X);

    private static bool DashHeld(InputState input) =>
        input.GetKey(Key.K) || input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) || input.GetButton(PadButton.B)
        || (input.GamepadConnected && input.RightTrigger >= TriggerThreshold);
}
