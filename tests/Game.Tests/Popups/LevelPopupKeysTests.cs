using EmberIsles.Engine;
using EmberIsles.Game.Tests.Ads;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Popups;

/// <summary>The popups over a level worked with keys and a gamepad as the home screens are.</summary>
public class LevelPopupKeysTests : PopupFixture
{
    /// <summary>The popup, in place and past the grace in which its press keys do nothing.</summary>
    private LevelPopup Open(string which)
    {
        LevelPopup popup = OpenNow(which);
        TickSeconds(LevelPopup.KeyPressGraceSeconds);
        return popup;
    }

    private LevelPopup OpenNow(string which)
    {
        switch (which)
        {
            case "pause with home":
                PlayLevel(5, currentLevel: 5);
                return OpenPause();
            case "pause":
                PlayLevel(2, currentLevel: 2);
                return OpenPause();
            case "revive":
                PlayLevel(2, currentLevel: 2, lives: 0);
                Player.Instance.Death();
                TickUntil(() => Shown<RevivePopup>(GlobalInfo.RevivePopup) is not null, Player.LevelDeathDelay + 0.2f, "The revive popup opening");
                TickSeconds(RevivePopup.NoThanksDelaySeconds + OpenSeconds); // giving up is offered too
                return Shown<RevivePopup>(GlobalInfo.RevivePopup)!;
            default:
                PlayLevel(3, currentLevel: 3);
                LevelManager.Instance.Win();
                Tick(2);
                TickSeconds(OpenSeconds);
                return Shown<WinPopup>(GlobalInfo.WinPopup)!;
        }
    }

    [Theory]
    [InlineData("pause with home", 9)] // close, three switches, rate, language, home, restart, skip
    [InlineData("pause", 8)]
    [InlineData("revive", 2)]
    [InlineData("win", 2)]
    public void From_where_the_ring_starts_the_arrows_reach_every_button(string which, int buttons)
    {
        LevelPopup popup = Open(which);

        Assert.Equal(buttons, popup.focus.Reachable().Count);
        Assert.Empty(FocusWalk.Unreached(popup.focus));
    }

    [Fact]
    public void On_the_pause_popup_the_first_key_shows_the_ring_on_resume_and_Enter_resumes()
    {
        PausePopup pause = (PausePopup)Open("pause with home");

        PressKey(Key.Down);
        Assert.Same(pause.closeButton.Button, pause.focus.Focused);
        Assert.Equal(0f, Runtime.Time.TimeScale); // showing the ring pressed nothing
        PressKey(Key.Enter);
        Tick(2);

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Null(Shown<PausePopup>(GlobalInfo.PausePopup));
    }

    [Fact]
    public void On_the_win_popup_the_pad_moves_to_claim_x2_and_back_and_A_claims()
    {
        WinPopup win = (WinPopup)Open("win");
        string shown = win.coinCollectText.Text;

        PressPad(PadButton.A);
        Assert.Same(win.claimButton.Button, win.focus.Focused);
        PressPad(PadButton.DPadRight);
        Assert.Same(win.claimx2Buttonl.Button, win.focus.Focused);
        PressPad(PadButton.DPadLeft);
        PressPad(PadButton.A);
        TickSeconds(SwitchSeconds);

        Assert.Equal(LoadSceceManager.HomeSceneName, SceneName);
        Assert.Equal(shown, $"+{GameManager.coinCollect}");
    }

    /// <summary>The hero dies with jump held, and the revive popup opens over the frozen level.</summary>
    private RevivePopup DieHolding(Action<bool> jump)
    {
        PlayLevel(2, currentLevel: 2, lives: 0);
        jump(true);
        Tick();
        Player.Instance.Death();
        TickUntil(() => Shown<RevivePopup>(GlobalInfo.RevivePopup) is not null, Player.LevelDeathDelay + 0.2f, "The revive popup opening");
        return Shown<RevivePopup>(GlobalInfo.RevivePopup)!;
    }

    /// <summary>How long a player keeps mashing jump after the hero is gone.</summary>
    private const float MashSeconds = 0.33f;

    public static TheoryData<string> JumpKeys => new() { "space", "pad A", "enter" };

    private Action<bool> Jump(string key) => key switch
    {
        "space" => down => Runtime.Input.SetKey(Key.Space, down),
        "enter" => down => Runtime.Input.SetKey(Key.Enter, down),
        _ => down => Runtime.Input.SetButton(PadButton.A, down),
    };

    [Theory]
    [MemberData(nameof(JumpKeys))]
    public void Jump_mashed_as_the_revive_popup_opens_presses_nothing_until_the_grace_is_over(string key)
    {
        ScriptedRewardedVideo videos = UseVideos(rewards: true);
        Action<bool> jump = Jump(key);
        RevivePopup revive = DieHolding(jump);
        float opened = Runtime.Time.UnscaledTime;

        // Let go and press again, a frame each, for a third of a second: the first would show the ring and the
        // second watch the video.
        while (Runtime.Time.UnscaledTime - opened < MashSeconds)
        {
            jump(false);
            Tick();
            jump(true);
            Tick();
        }
        jump(false);
        Tick();

        Assert.Null(revive.focus.Focused);
        Assert.Equal(0, videos.Shown);
        Assert.Same(revive, Shown<RevivePopup>(GlobalInfo.RevivePopup));

        TickSeconds(LevelPopup.KeyPressGraceSeconds - MashSeconds); // the grace is over: the keys work the popup again
        PressWith(jump);
        Assert.Same(revive.reviveButton.Button, revive.focus.Focused);
        PressWith(jump);
        Assert.Equal(1, videos.Shown);
    }

    [Theory]
    [MemberData(nameof(JumpKeys))]
    public void A_jump_key_held_as_the_revive_popup_opens_counts_only_once_pressed_again(string key)
    {
        ScriptedRewardedVideo videos = UseVideos(rewards: true);
        Action<bool> jump = Jump(key);
        RevivePopup revive = DieHolding(jump);

        TickSeconds(LevelPopup.KeyPressGraceSeconds + 0.5f); // still held, well past the grace
        Assert.Null(revive.focus.Focused);
        jump(false);
        Tick();
        PressWith(jump);
        Assert.Same(revive.reviveButton.Button, revive.focus.Focused);
        Assert.Equal(0, videos.Shown);
    }

    private void PressWith(Action<bool> jump)
    {
        jump(true);
        Tick();
        jump(false);
        Tick();
    }
}
