using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A screen whose words come from the text table and follow a language change while it is shown, with the click
/// feedback every button starts with, the house window, buttons and texts its builder makes them with, and keys
/// and a gamepad that reach every button (<see cref="ScreenFocus"/>).
/// </summary>
public abstract class WordedScreen : BaseUIMenu
{
    /// <summary>Keys and gamepad on this screen; made by the builder.</summary>
    public ScreenFocus focus = null!;

    /// <summary>The screen's words, filled by its builder.</summary>
    [NotCopied] internal readonly PopupTexts texts = new();
    [NotCopied] private Action<Component?, object?>? languageChanged;

    protected override void OnEnable()
    {
        texts.Refresh();
        languageChanged ??= (_, _) => OnLanguageChanged();
        this.RegisterListener(EventID.ChangeLocalization, languageChanged);
    }

    protected override void OnDisable()
    {
        if (languageChanged is not null) this.RemoveListener(EventID.ChangeLocalization, languageChanged);
    }

    /// <summary>Shows the screen's words again in the language now chosen.</summary>
    protected virtual void OnLanguageChanged() => texts.Refresh();

    /// <summary>The click sound and the selection haptic every button starts with.</summary>
    protected static void Click() => ClickFeedback.Play();

    /// <summary>The saved game, or null (logged) when none is loaded.</summary>
    public static Gamedata? SavedData(string action)
    {
        if (Gamedata.I is { Data: not null } data) return data;
        Log.Error($"{action}: there is no game data; nothing is changed.");
        return null;
    }

    /// <summary>
    /// A house popup window of <paramref name="size"/> over a dim covering <paramref name="rect"/>, open at once
    /// and sliding into place as this screen's <see cref="BaseUIMenu.rootAnim"/>. Its close button does nothing
    /// by itself and the back key is left to the screen.
    /// </summary>
    internal HousePopup OpenWindow(UiFactory ui, RectTransform rect, string titleKey, Vector2 size)
    {
        HousePopup popup = ui.Popup(rect, titleKey, size);
        popup.ClosesOnBack = false;
        popup.CloseButton.OnClick.RemoveListener(popup.Close);
        popup.Entity.SetActive(true);
        texts.Add(popup.Title, titleKey);
        rootAnim = popup.Window;
        return popup;
    }

    /// <summary>Keys and gamepad for this screen: <paramref name="back"/> on Escape or B, the ring starting on <paramref name="first"/>.</summary>
    internal ScreenFocus AddFocus(UiFactory ui, Action? back, Selectable? first)
    {
        focus = Entity.GetComponent<ScreenFocus>() ?? Entity.AddComponent<ScreenFocus>();
        if (focus.menu is null) focus.Init(this, ui.Sprites.Get(HomePainters.FocusRing));
        focus.back = back;
        if (first is not null) focus.defaultFocus = first;
        return focus;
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
