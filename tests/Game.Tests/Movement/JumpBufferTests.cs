using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Movement;

/// <summary>
/// A jump key or pad press that comes a moment before the hero can jump again (falling after its double jump) is
/// kept for <see cref="InputManager.JumpBufferTime"/> and used on landing, once.
/// </summary>
public class JumpBufferTests : HeroArena
{
    public enum Presser { Space, PadA }

    public static TheoryData<Presser, int, bool> Presses()
    {
        var data = new TheoryData<Presser, int, bool>();
        int buffered = (int)(InputManager.JumpBufferTime / Frame);
        foreach (Presser presser in Enum.GetValues<Presser>())
        {
            for (int frames = 1; frames <= buffered; frames++) data.Add(presser, frames, true);
            data.Add(presser, buffered + 3, false);
            data.Add(presser, buffered * 3, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_just_before_landing_jumps_on_landing(Presser presser, int framesBeforeLanding, bool jumps)
    {
        int landing = LandingFrameAfterDoubleJump();
        StartArena();
        DoubleJump();
        Tick(landing - framesBeforeLanding);
        Assert.False(Move.grounded);
        Assert.Equal(Move.countJump, Move.currenCountJump);

        Press(presser);
        Seconds(0.5f);

        Assert.Equal(jumps ? 3 : 2, Jumps.Count);
    }

    [Fact]
    public void The_press_a_jump_used_is_gone_after_it()
    {
        int landing = LandingFrameAfterDoubleJump();
        StartArena();
        DoubleJump();
        Tick(landing - 2);
        Press(Presser.Space);
        TickUntil(() => Jumps.Count == 3, seconds: 0.2f, "the buffered jump");

        Seconds(1.5f); // down again and standing

        Assert.Equal(3, Jumps.Count);
        Assert.True(Move.grounded);
        Assert.False(Controls.jump);
    }

    /// <summary>Frames from the end of <see cref="DoubleJump"/> to the first frame the hero reads grounded, found by a trial run.</summary>
    private int LandingFrameAfterDoubleJump()
    {
        StartArena();
        DoubleJump();
        int frames = 0;
        do { Tick(); frames++; } while (!Move.grounded && frames < 300);
        Jumps.Count = 0;
        Restart(); // the run that follows starts from the same moment, so its physics steps fall on the same frames
        return frames;
    }

    private void DoubleJump()
    {
        Press(Presser.Space);
        Seconds(0.3f);
        Press(Presser.Space);
        Tick();
    }

    private void Press(Presser presser)
    {
        Set(presser, true);
        Tick();
        Set(presser, false);
    }

    private void Set(Presser presser, bool down)
    {
        if (presser == Presser.Space) Runtime.Input.SetKey(Key.Space, down);
        else Runtime.Input.SetButton(PadButton.A, down);
    }
}
