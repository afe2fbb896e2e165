using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the home screen and the popups around it share: texts from the text table that follow a language change
/// while shown, the click feedback, the time the screen opened (for how long a feature was looked at), and keys
/// and a gamepad that reach every button (<see cref="ScreenFocus"/>).
/// </summary>
public abstract class MetaScreen : BaseUIMenu
{
    /// <summary>The screen's words, filled by its builder.</summary>
    [NotCopied] internal readonly PopupTexts texts = new();
    [NotCopied] private Action<Component?, object?>? languageChanged;
    /// <summary>Keys and gamepad on this screen; made by the builder.</summary>
    public ScreenFocus focus = null!;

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

    /// <summary>Real seconds since the game started: what open durations are measured in.</summary>
    protected float Now => Runtime.Time.UnscaledTime;

    /// <summary>Scales a panel from nothing to its size with a little overshoot, on real time.</summary>
    protected static void GrowIn(RectTransform panel, float seconds)
    {
        panel.Runtime.Tweens.Kill(panel.Transform);
        panel.Transform.LocalScale = Vector2.Zero;
        panel.Transform.TweenScale(1f, seconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>The saved game, or null (logged) when none is loaded.</summary>
    protected static Gamedata? SavedData(string action)
    {
        if (Gamedata.I is { Data: not null } data) return data;
        Log.Error($"{action}: there is no game data; nothing is changed.");
        return null;
    }

    /// <summary>The saved game when one is loaded, quietly null otherwise (for what only shows).</summary>
    protected static Gamedata? LoadedData() => Gamedata.I is { Data: not null } data ? data : null;

    /// <summary>
    /// A house popup window of <paramref name="size"/> over a dim covering <paramref name="rect"/>, open at once and
    /// sliding into place as this screen's <see cref="BaseUIMenu.rootAnim"/>, its close button and the back key
    /// calling <paramref name="close"/>.
    /// </summary>
    internal HousePopup BuildWindow(UiFactory ui, RectTransform rect, string titleKey, Vector2 size, Action close)
    {
        HousePopup popup = ui.Popup(rect, titleKey, size);
        popup.ClosesOnBack = false;
        popup.CloseButton.OnClick.RemoveListener(popup.Close);
        popup.CloseButton.OnClick.AddListener(close);
        popup.Entity.SetActive(true);
        texts.Add(popup.Title, titleKey);
        rootAnim = popup.Window;
        AddFocus(ui, close, null);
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

    /// <summary>Bold text of <paramref name="key"/> that shrinks to fit <paramref name="size"/> and follows the language.</summary>
    internal Label FittedText(RectTransform parent, string key, float fontSize, Vector2 size, Color? color = null)
    {
        Label label = UiFactory.Text(parent, key, fontSize, size, color, bold: true);
        label.BestFit = true;
        label.MinFontSize = WidgetStyle.CaptionSize;
        texts.Add(label, key);
        return label;
    }
}
