/*
 * Lays out the chest window and assigns the popup the panel and buttons it works with. The
 * references must be in place before ChestPopup wakes, since its Awake adds listeners to the coin,
 * life and skin buttons and its OnEnable scales the panel.
 */
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>Builds the chest popup: the chest, and a coin, a life and a skin button under it. Reference units of the 1920×1080 canvas.</summary>
public static class ChestPopupLayout
{
    public const string TitleKey = "Open";
    public static readonly Vector2 WindowSize = new(1000f, 760f);
    private static readonly Vector2 ChestSize = new(420f, 350f);
    private const float ButtonSize = 150f, ButtonGap = 40f, ButtonsY = 100f;
    private const float RaysLift = 40f, RaysSize = 520f, ChestTop = 20f;

    public static void Build(ChestPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        // CloseClick is wired here to the close button and back key, which is why AddEventButton
        // covers only the other three.
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.CloseClick);
        // The panel springs in by scale instead of sliding down.
        popup.rootAnim = null;
        // GrowIn scales this whole window, title and close button included, from zero on each
        // opening.
        popup.popup = window.Window;
        popup.closeButton = window.CloseButton;
        RectTransform content = window.Content;

        Image rays = ui.Picture(content, RewardSprites.Rays, "Rays");
        rays.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, RaysLift), new Vector2(RaysSize));
        Image chest = ui.Picture(content, RewardSprites.Chest, "Chest");
        chest.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -ChestTop), ChestSize);

        // Distance between button centres: 150 + 40 = 190, so the three sit at -190, 0 and 190.
        float step = ButtonSize + ButtonGap;
        popup.getCoinButton = ui.SmallButton(content, "orange", "coin", null, ButtonSize);
        UiFactory.CentreAt(popup.getCoinButton, UiFactory.BottomMiddle, new Vector2(-step, ButtonsY));
        popup.getLifeButton = ui.SmallButton(content, "red", "life", null, ButtonSize);
        UiFactory.CentreAt(popup.getLifeButton, UiFactory.BottomMiddle, new Vector2(0f, ButtonsY));
        popup.getSkinButton = ui.SmallButton(content, "purple", "skin", null, ButtonSize);
        UiFactory.CentreAt(popup.getSkinButton, UiFactory.BottomMiddle, new Vector2(step, ButtonsY));
        // Keys and gamepad start on the leftmost button.
        popup.focus.defaultFocus = popup.getCoinButton.Button;
    }
}
