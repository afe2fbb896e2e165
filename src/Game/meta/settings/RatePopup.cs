/*
 * Collects a star rating and acts on it when the rate button is pressed. Build creates the window,
 * the stars, the hint and the rate button; Awake needs those fields filled and attaches the
 * handlers; OnEnable shows the hint and reports the opening. StarClick stores the tapped index in
 * starCount, which RateClick later compares with StoreAboveStar to choose between the store review
 * and closing. The close handler goes to BuildWindow instead, so Awake does not attach it.
 */
using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// "Popup/RatePopup", from the settings and pause popups: five stars to tap and a rate button. Four or five stars
/// lead to the store's review (the popup stays); fewer just close the prompt. A pointing hint shows until a star
/// is tapped.
/// </summary>
public sealed class RatePopup : MetaScreen
{
    public const string AnalyticsLocation = "rate_popup";
    public const string TitleKey = "RATE";
    public const string QuestionKey = "Love The Game?";
    /// <summary>A rating above this star index (fourth star and up) goes to the store.</summary>
    public const int StoreAboveStar = 3;
    public const int StarCount = 5;

    private static readonly Vector2 WindowSize = new(1000f, 640f);
    private static readonly Vector2 QuestionSize = new(760f, 90f);
    private const float StarSize = 130f, StarSpacing = 150f, StarsY = -200f;
    private static readonly Vector2 RateButtonSize = new(360f, 130f);

    public HouseButton rateButton = null!;
    public HouseButton closeButton = null!;
    public Entity[] starIcon = [];
    public Button[] starButtons = [];
    public Entity hantTut = null!;
    /// <summary>
    /// Zero-based index of the last tapped star, not a number of stars: tapping the third star
    /// stores 2. It starts at 0, the same value a tap on the first star gives.
    /// </summary>
    public int starCount;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<RatePopup>(runtime, GlobalInfo.RatePopup, eUILayer.Popup, Build);

    private static void Build(RatePopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.CloseClick);
        popup.closeButton = window.CloseButton;
        RectTransform content = window.Content;
        Label question = popup.FittedText(content, QuestionKey, WidgetStyle.TitleSize * 0.8f, QuestionSize);
        question.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -20f), QuestionSize);

        popup.starIcon = new Entity[StarCount];
        popup.starButtons = new Button[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            // The empty star is the button; the lit one lies over it and shows once tapped up to here.
            Image empty = ui.Picture(content, ArtNames.Icon("star_empty"), $"Star {i + 1}");
            empty.RaycastTarget = true;
            // Subtracting half of StarCount - 1 centres the row: (i - 2) * 150 gives x = -300,
            // -150, 0, 150 and 300.
            empty.RectTransform.Place(UiFactory.TopMiddle, new Vector2((i - (StarCount - 1) * 0.5f) * StarSpacing, StarsY), new Vector2(StarSize));
            Image lit = ui.Picture(empty.RectTransform, ArtNames.Icon("star"), "Lit");
            lit.RectTransform.StretchToFill();
            lit.Entity.SetActive(false);
            popup.starIcon[i] = lit.Entity;
            Button button = empty.Entity.AddComponent<Button>();
            button.PressedScale = WidgetStyle.ButtonPressedScale;
            button.PressedTint = Color.White;
            popup.starButtons[i] = button;
        }

        Image hand = ui.Picture(content, ArtNames.Icon("upgrade"), "Hint");
        // x = 2 * 150 = 300 is the column of the fifth star, and y = -200 - 130 * 0.85 = -310.5
        // puts the hint below it. The 2 is a literal, so it does not follow a change of StarCount.
        hand.RectTransform.Place(UiFactory.TopMiddle, new Vector2(2f * StarSpacing, StarsY - StarSize * 0.85f), new Vector2(100f));
        hand.Entity.AddComponent<BadgeBob>();
        popup.hantTut = hand.Entity;

        popup.rateButton = popup.TextButton(ui, content, "green", TitleKey, "rate", RateButtonSize);
        UiFactory.CentreAt(popup.rateButton, UiFactory.BottomMiddle, new Vector2(0f, 90f));
        popup.focus.defaultFocus = popup.starButtons[StarCount - 1];
    }

    protected override void Awake()
    {
        base.Awake();
        rateButton.OnClick.AddListener(RateClick);
        for (int i = 0; i < starButtons.Length; i++)
        {
            // Each handler needs its own copy: the lambdas would share the loop variable, which is
            // 5 for all of them once the loop has ended.
            int id = i;
            starButtons[i].OnClick.AddListener(() => StarClick(id));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        hantTut.SetActive(true);
        TrackingManager.Instance.LogScreenGo(nameof(ScreenGoType.rate));
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "");
    }

    /// <summary>Lights the stars up to <paramref name="id"/> (0 = the first); no click sound.</summary>
    public void StarClick(int id)
    {
        starCount = id;
        // Each star is set on or off, so a lower tap also darkens the higher ones: id 2 lights
        // stars 0 to 2 and turns 3 and 4 off.
        for (int i = 0; i < starIcon.Length; i++) starIcon[i].SetActive(i <= id);
        hantTut.SetActive(false);
        // The reported number is the zero-based index, so the third star sends "star_2_button";
        // the invariant culture keeps that name independent of the player's locale.
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "star_" + id.ToString(CultureInfo.InvariantCulture) + "_button");
    }

    public void RateClick()
    {
        Click();
        if (starCount > StoreAboveStar) StoreReview.ShowRate();
        else Pop();
        // Reported on both paths, after the review call or the pop, with the same zero-based index
        // that StarClick stored.
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "rate_" + starCount.ToString(CultureInfo.InvariantCulture) + "_button");
    }

    public void CloseClick()
    {
        Click();
        Pop();
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "close_button");
    }
}
