/*
 * Drives the pause, revive and win popups by keyboard and gamepad alone, following the focus ring.
 * Open plays a level into the state that brings up the named popup and waits until it is in place;
 * the tests then read the popup's focus to see what can be reached or is selected. The first press
 * only shows the ring, so a button is pressed by the second one at the earliest.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Popups;

/// <summary>The popups over a level worked with keys and a gamepad as the home screens are.</summary>
public class LevelPopupKeysTests : PopupFixture
{
    private LevelPopup Open(string which)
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
                // With no lives left the death leads to the revive popup instead of a respawn.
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

    /// <summary>
    /// The plain pause popup has one button fewer because progress at level 2 does not show home.
    /// Revive counts 2 only because Open waits until giving up is offered.
    /// </summary>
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
        // Read before claiming, since the win popup belongs to the level that is left; the same
        // amount must arrive at home.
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
}
