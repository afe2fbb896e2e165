using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the popups that interrupt or end a level run share besides their words (<see cref="WordedScreen"/>): a
/// house-style window that slides in on real time (so it also plays while the game is paused), and the level-end
/// report of the run it interrupts.
/// </summary>
public abstract class LevelPopup : WordedScreen
{
    public const string NoAction = "";
    public const string SkinGetNone = LevelManager.DefaultSkinGet;
    public const string LostSuccess = "false";

    /// <summary>The level's run, when this scene has one (a stand-in level scene has none).</summary>
    protected LevelManager? Run() => Runtime.FindObjectOfType<LevelManager>();

    /// <summary>Reports the run as lost for <paramref name="reason"/>, with the checkpoints and stars it reached.</summary>
    protected void LogLostLevel(ReasonType reason)
    {
        LevelManager? run = Run();
        TrackingManager.Instance.LogEndLevel(false, run?.play_checkpoint ?? 0, run?.starCollect ?? 0, SkinGetNone, LostSuccess,
            reason.ToString());
    }

    /// <summary>
    /// A house popup window of <paramref name="size"/> over a dim covering <paramref name="rect"/>, open at once
    /// and sliding into place as this screen's <see cref="BaseUIMenu.rootAnim"/>. Its close button does nothing
    /// by itself (and is hidden when <paramref name="withClose"/> is false); the back key is left to the screen.
    /// The arrows, the d-pad and Enter, Space or A work its buttons, as on the home screens.
    /// </summary>
    internal HousePopup BuildWindow(UiFactory ui, RectTransform rect, string titleKey, Vector2 size, bool withClose)
    {
        HousePopup popup = OpenWindow(ui, rect, titleKey, size);
        if (!withClose) popup.CloseButton.Entity.SetActive(false);
        AddFocus(ui, null, null);
        return popup;
    }
}
