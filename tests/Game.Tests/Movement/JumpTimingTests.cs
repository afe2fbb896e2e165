using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Movement;

/// <summary>
/// Jumps pressed at any moment of a window are kept, whatever the physics rate: input is read each 60 Hz frame,
/// physics steps at 50 Hz (the game's rate) or 60 Hz, so some frames have no step and some have two.
/// </summary>
public class JumpTimingTests : HeroArena
{
    private const float EdgeX = 2f;
    /// <summary>Long enough after a jump for the hero to be well clear of the ground, before it lands again.</summary>
    private const float AirJumpAfter = 0.3f;

    /// <summary>
    /// Every frame of the window after the first frame in the air, each from every phase of the physics steps
    /// against the frames (the hero starts its walk 0–5 frames later; at 50 Hz the pattern repeats every 6 frames).
    /// </summary>
    public static TheoryData<float, int, int> CoyotePresses()
    {
        var data = new TheoryData<float, int, int>();
        int lastFrame = (int)MathF.Ceiling(CharacterMovement2D.CoyoteTime / Frame) - 1;
        foreach (float step in new[] { 1f / 50f, 1f / 60f })
            for (int phase = 0; phase < 6; phase++)
                for (int frame = 1; frame <= lastFrame; frame++) data.Add(step, phase, frame);
        return data;
    }

    [Theory]
    [MemberData(nameof(CoyotePresses))]
    public void A_jump_pressed_inside_the_coyote_window_keeps_the_ground_jump_and_the_air_jump(float physicsStep, int phase, int framesAfterLeaving)
    {
        Runtime.Time.FixedDeltaTime = physicsStep;
        StartArena(floorRight: EdgeX);
        Tick(phase);
        Hold(Key.D);
        TickUntil(() => !Move.grounded, seconds: 2f, "walking off the edge");
        Release(Key.D);
        Tick(framesAfterLeaving - 1);

        Press();
        Seconds(AirJumpAfter);
        Press();
        Seconds(0.1f);

        Assert.Equal(2, Jumps.Count);
    }

    public static TheoryData<float, int> AirJumpPresses()
    {
        var data = new TheoryData<float, int>();
        foreach (float step in new[] { 1f / 50f, 1f / 60f })
            for (int frames = 2; frames <= 40; frames += 2) data.Add(step, frames);
        return data;
    }

    [Theory]
    [MemberData(nameof(AirJumpPresses))]
    public void A_second_press_at_any_time_in_the_air_is_the_double_jump(float physicsStep, int framesLater)
    {
        Runtime.Time.FixedDeltaTime = physicsStep;
        StartArena();

        Press();
        Tick(framesLater - 1);
        Press();
        Seconds(0.1f);

        Assert.Equal(2, Jumps.Count);
    }

    /// <summary>A jump key down for one frame.</summary>
    private void Press()
    {
        Hold(Key.Space);
        Tick();
        Release(Key.Space);
    }
}
