using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the revive popup: the hero standing on a card with the life it would get pinned to the card's corner,
/// the rewarded revive button (with its video mark) and, under it, the quiet way to give up. There is no close
/// button: the player chooses one or the other. Reference units of the 1920×1080 canvas.
/// </summary>
public static class RevivePopupLayout
{
    public const string TitleKey = "CONTINUE?";
    public const string ReviveKey = "REVIVE";
    public const string NoThanksKey = "No, thanks";
    public const string LifeGained = "+1";

    public static readonly Vector2 WindowSize = new(900f, 860f);

    private static readonly Vector2 StagePosition = new(0f, -24f), StageSize = new(420f, 390f);
    /// <summary>The hero stands inside the card, clear of its frame.</summary>
    private const float StageInset = 24f;
    private const float LifeIconSize = 124f;
    /// <summary>The life's middle, measured in from the card's top-right corner (negative: it hangs over the corner).</summary>
    private static readonly Vector2 LifeInset = new(-10f, -6f);
    private const float LifeTextSize = 52f;
    /// <summary>Long words shrink no further than this share of their size.</summary>
    private const float SmallestTextShare = 0.5f;

    private static readonly Vector2 ReviveSize = new(500f, 150f);
    private const float ReviveY = 200f;
    private static readonly Vector2 NoThanksSize = new(420f, 70f);
    private const float NoThanksY = 62f;
    private const float NoThanksTextSize = 40f;

    public static void Build(RevivePopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, withClose: false);
        RectTransform content = window.Content;

        Image stage = ui.Sliced(content, ArtNames.PanelInset, StageSize, "Stage");
        stage.RectTransform.Place(UiFactory.TopMiddle, StagePosition, StageSize);
        RectTransform hero = UiFactory.Inset(stage.RectTransform, "Hero", StageInset, StageInset, StageInset, StageInset);
        popup.skeletonGraphic = hero.Entity.AddComponent<SkeletonGraphic>();
        popup.skeletonGraphic.RaycastTarget = false;

        Image life = ui.Picture(stage.RectTransform, ArtNames.Icon("life"), "Life");
        life.RectTransform.Set(UiFactory.TopRight, UiFactory.TopRight, UiFactory.Middle, -LifeInset, new Vector2(LifeIconSize));
        OutlinedLabel gained = OutlinedLabel.Create(life.RectTransform, LifeGained, LifeTextSize, "Gained");
        gained.FitInside(LifeTextSize * SmallestTextShare);

        popup.reviveButton = popup.TextButton(ui, content, "green", ReviveKey, "video", ReviveSize);
        UiFactory.CentreAt(popup.reviveButton, UiFactory.BottomMiddle, new Vector2(0f, ReviveY));
        popup.focus.defaultFocus = popup.reviveButton.Button;

        Label noThanks = popup.FittedText(content, NoThanksKey, NoThanksTextSize, NoThanksSize, WidgetStyle.SoftText);
        noThanks.RectTransform.Place(UiFactory.BottomMiddle, new Vector2(0f, NoThanksY - NoThanksSize.Y * 0.5f), NoThanksSize);
        // The words themselves are the button.
        noThanks.RaycastTarget = true;
        Button button = noThanks.Entity.AddComponent<Button>();
        button.PressedScale = WidgetStyle.ButtonPressedScale;
        popup.noThankButton = button;
    }
}
