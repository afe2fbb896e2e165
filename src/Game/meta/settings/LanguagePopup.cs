using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// "Popup/LanguagePopup", from the settings and pause popups: one button per interface language, each written in
/// that language, the chosen one lit. Choosing switches every text of the game at once and saves the choice; the
/// popup stays open.
/// </summary>
public sealed class LanguagePopup : MetaScreen
{
    public const string AnalyticsLocation = "language_popup";
    public const string TitleKey = "LANGUAGE";

    /// <summary>Each language by its own name, in the order of <see cref="LocallizeType"/>.</summary>
    public static readonly string[] OwnNames = ["English", "Русский", "Español", "Português", "Türkçe", "Deutsch", "Italiano", "Français"];

    private static readonly Vector2 WindowSize = new(1100f, 780f);
    private static readonly Vector2 ButtonSize = new(420f, 120f);
    private const int Columns = 2;
    private const float ColumnSpacing = 470f, RowSpacing = 140f, GridTop = -90f;

    public HouseButton closeButton = null!;
    /// <summary>The face of a language not chosen, and of the chosen one (button colours).</summary>
    public string bgSprite = "blue";
    public string selectedSprite = "green";
    public SelectLanguageButton[] selectLanguageButton = [];

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<LanguagePopup>(runtime, GlobalInfo.LanguagePopup, eUILayer.Popup, Build);

    private static void Build(LanguagePopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.CloseClick);
        popup.closeButton = window.CloseButton;
        popup.selectLanguageButton = new SelectLanguageButton[OwnNames.Length];
        for (int i = 0; i < OwnNames.Length; i++)
        {
            HouseButton button = ui.BigButton(window.Content, popup.bgSprite, OwnNames[i], null, ButtonSize.X, ButtonSize.Y);
            int column = i % Columns, row = i / Columns;
            UiFactory.CentreAt(button, UiFactory.TopMiddle, new Vector2((column - (Columns - 1) * 0.5f) * ColumnSpacing, GridTop - row * RowSpacing));
            SelectLanguageButton choice = button.Entity.AddComponent<SelectLanguageButton>();
            choice.locallizeType = (LocallizeType)i;
            choice.button = button.Button;
            choice.image = button.Background;
            popup.selectLanguageButton[i] = choice;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < selectLanguageButton.Length; i++)
        {
            int id = i;
            selectLanguageButton[i].Button.OnClick.AddListener(() => SelectClick(id));
        }
        Highlight(LoadedData()?.LocallizeType ?? LocallizeType.English);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Highlight(LoadedData()?.LocallizeType ?? LocallizeType.English);
        focus.defaultFocus = ChosenButton();
    }

    /// <summary>Chooses the language of button <paramref name="id"/>: saved, shown lit, and every text follows.</summary>
    public void SelectClick(int id)
    {
        Click();
        if (id < 0 || id >= selectLanguageButton.Length) return;
        LocallizeType language = selectLanguageButton[id].LocallizeType;
        Highlight(language);
        if (SavedData("Language") is { } data)
        {
            data.LocallizeType = language;
            data.Save(); // the language itself only changes memory; the choice is kept now
        }
        this.PostEvent(EventID.ChangeLocalization);
    }

    public void CloseClick()
    {
        Click();
        Pop();
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "close_button");
    }

    private void Highlight(LocallizeType language)
    {
        for (int i = 0; i < selectLanguageButton.Length; i++)
        {
            HouseButton? house = selectLanguageButton[i].GetComponent<HouseButton>();
            if (house is not null) house.Colour = selectLanguageButton[i].LocallizeType == language ? selectedSprite : bgSprite;
        }
    }

    private Selectable? ChosenButton()
    {
        LocallizeType language = LoadedData()?.LocallizeType ?? LocallizeType.English;
        for (int i = 0; i < selectLanguageButton.Length; i++)
            if (selectLanguageButton[i].LocallizeType == language) return selectLanguageButton[i].Button;
        return null;
    }
}
