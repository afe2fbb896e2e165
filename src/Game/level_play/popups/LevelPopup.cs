using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the popups that interrupt or end a level run share: a house-style window that slides in on real time
/// (so it also plays while the game is paused), texts from the text table that follow a language change while
/// open, the click feedback, and the level-end report of the run it interrupts.
/// </summary>
public abstract class LevelPopup : BaseUIMenu
{
    public const string NoAction = "";
    public const string SkinGetNone = LevelManager.DefaultSkinGet;
    public const string LostSuccess = "false";

    /// <summary>The popup's words, filled by its builder.</summary>
    [NotCopied] internal readonly PopupTexts texts = new();
    [NotCopied] private Action<Component?, object?>? languageChanged;

    protected override void OnEnable()
    {
        texts.Refresh();
        languageChanged ??= (_, _) => texts.Refresh();
        this.RegisterListener(EventID.ChangeLocalization, languageChanged);
    }

    protected override void OnDisable()
    {
        if (languageChanged is not null) this.RemoveListener(EventID.ChangeLocalization, languageChanged);
    }

    /// <summary>The click sound and the selection haptic every button starts with.</summary>
    protected static void Click() => ClickFeedback.Play();

    /// <summary>The level's run, when this scene has one (a stand-in level scene has none).</summary>
    protected LevelManager? Run() => Runtime.FindObjectOfType<LevelManager>();

    /// <summary>Reports the run as lost for <paramref name="reason"/>, with the checkpoints and stars it reached.</summary>
    protected void LogLostLevel(ReasonType reason)
    {
        LevelManager? run = Run();
        TrackingManager.Instance.LogEndLevel(false, run?.play_checkpoint ?? 0, run?.starCollect ?? 0, SkinGetNone, LostSuccess,
            reason.ToString());
    }

    /// <summary>The saved game, or null (logged) when none is loaded.</summary>
    protected static Gamedata? SavedData(string action)
    {
        if (Gamedata.I is { Data: not null } data) return data;
        Log.Error($"{action}: there is no game data; nothing is changed.");
        return null;
    }

    /// <summary>
    /// A house popup window of <paramref name="size"/> over a dim covering <paramref name="rect"/>, open at once
    /// and sliding into place as this screen's <see cref="BaseUIMenu.rootAnim"/>. Its close button does nothing
    /// by itself (and is hidden when <paramref name="withClose"/> is false); the back key is left to the screen.
    /// </summary>
    internal HousePopup BuildWindow(UiFactory ui, RectTransform rect, string titleKey, Vector2 size, bool withClose)
    {
        HousePopup popup = ui.Popup(rect, titleKey, size);
        popup.ClosesOnBack = false;
        popup.CloseButton.OnClick.RemoveListener(popup.Close);
        if (!withClose) popup.CloseButton.Entity.SetActive(false);
        popup.Entity.SetActive(true);
        texts.Add(popup.Title, titleKey);
        rootAnim = popup.Window;
        return popup;
    }

    /// <summary>A wide house button of <paramref name="size"/> whose label is the text of <paramref name="key"/> and follows the language.</summary>
    internal HouseButton TextButton(UiFactory ui, RectTransform parent, string colour, string key, string? icon, Vector2 size)
    {
        HouseButton button = ui.BigButton(parent, colour, key, icon, size.X, size.Y);
        texts.Add(button.Label!, key);
        return button;
    }

    /// <summary>
    /// Bold text of <paramref name="key"/> that shrinks to fit <paramref name="size"/>, down to the caption size,
    /// so a long word in another language still fits; it follows the language.
    /// </summary>
    internal Label FittedText(RectTransform parent, string key, float fontSize, Vector2 size, Color? color = null)
    {
        Label label = UiFactory.Text(parent, key, fontSize, size, color, bold: true);
        label.BestFit = true;
        label.MinFontSize = WidgetStyle.CaptionSize;
        texts.Add(label, key);
        return label;
    }
}
