/*
 * Creates the widgets of the skin screen and stores them in the SkinPopup's fields, which its
 * Start and OnEnable rely on. Build makes the window, then the stage, the action buttons, the tabs
 * with their pages, and last the hidden entry template. Two methods are used again after building:
 * SkinPopup.Init calls PlaceEntry for each copied entry, and SellectSkin calls ArrangeActions
 * whenever the visible buttons change. Positions come from the constants at the top, so a change
 * to one size usually has to be checked against its neighbours.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the skin screen: the stage with the moving hero and the action buttons under it on the left, the
/// three tabs and their grids of skin cards on the right. Reference units of the 1920×1080 canvas.
/// </summary>
public static class SkinPopupLayout
{
    public const string TitleKey = "SKIN";
    /// <summary>
    /// The order has to match PremiumTab, RescueTab and CoinTab, and the count has to match the
    /// three-element arrays of SkinPopup.
    /// </summary>
    public static readonly string[] TabKeys = ["PREMIUM SKINS", "ADS SKINS", "COIN SKINS"];
    public const string TryKey = "TRY", GetKey = "GET";
    /// <summary>
    /// SellectSkin switches the buy button between these two: the first when the coins suffice, the
    /// second when they fall short.
    /// </summary>
    public const string BuyColour = "orange", ShortColour = "grey";

    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static readonly Vector2 WindowSize = new(1720f, 980f);

    private static readonly Vector2 StageSize = new(600f, 590f);
    private const float StageLeft = 10f, StageTop = 10f, StageInset = 30f;
    private static readonly Vector2 ActionSize = new(290f, 132f);
    private const float ActionsY = 80f, ActionsGap = 20f;
    private const float ActionTextSize = 52f;

    /// <summary>
    /// The stage ends at 610, which leaves 40 units before the tabs. Three tabs with their gaps
    /// take 978, so they end at 1628.
    /// </summary>
    private const float RightLeft = 650f;
    private static readonly Vector2 TabSize = new(318f, 112f);
    private const float TabGap = 12f, TabTextSize = 34f;
    /// <summary>
    /// The tabs are 112 high, so the pages begin 18 units below them.
    /// </summary>
    private const float PagesTop = 130f;

    /// <summary>
    /// Three entries and two gaps make 3 * 300 + 2 * 22 = 944, which is narrower than the 978 of
    /// the tab row.
    /// </summary>
    private const int Columns = 3;
    public static readonly Vector2 EntrySize = new(300f, 318f);
    private static readonly Vector2 EntryGap = new(22f, 22f);
    private const float PortraitSize = 236f, PortraitTop = 14f;
    private const float LockSize = 78f, MarkSize = 84f;
    private const float PriceHeight = 58f, PriceIconSize = 52f, PriceTextSize = 38f;
    private const float PriceMargin = 20f, PriceBottom = 12f, PriceInset = 8f;
    /// <summary>The lock and the worn mark hang this far over the card's corners.</summary>
    private const float CornerOverhang = 10f;
    private const float GlowLift = 30f, GlowShare = 0.95f, TabTextMargin = 16f;

    public static void Build(SkinPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.CloseClick);
        popup.closeButton = window.CloseButton;
        RectTransform content = window.Content;

        BuildStage(ui, content, popup);
        BuildActions(ui, content, popup);
        BuildTabs(ui, content, popup);
        popup.skinItem = BuildEntry(ui, content);
        // Has to come after BuildTabs, which sets premiumButton.
        popup.focus.defaultFocus = popup.premiumButton;
    }

    /// <summary>Entry <paramref name="index"/> of a tab's grid, row by row from the top left.</summary>
    public static void PlaceEntry(RectTransform entry, int index)
    {
        // Index 4 gives column 1 and row 1, so the entry's corner lies at (322, -340). A negative
        // index is not handled.
        int column = index % Columns, row = index / Columns;
        entry.Place(UiFactory.TopLeft, new Vector2(column * (EntrySize.X + EntryGap.X), -row * (EntrySize.Y + EntryGap.Y)), EntrySize);
    }

    private static void BuildStage(UiFactory ui, RectTransform content, SkinPopup popup)
    {
        Image stage = ui.Sliced(content, ArtNames.PanelInset, StageSize, "Stage");
        stage.RectTransform.Place(UiFactory.TopLeft, new Vector2(StageLeft, -StageTop), StageSize);
        Image glow = ui.Picture(stage.RectTransform, RewardSprites.Rays, "Glow");
        // A square of 600 * 0.95 = 570, slightly smaller than the stage and lifted 30 above its
        // middle.
        glow.RectTransform.Place(UiFactory.Middle, new Vector2(0f, GlowLift), new Vector2(StageSize.X * GlowShare));
        glow.Color = new Color(255, 255, 255, 110);

        RectTransform hero = UiFactory.Inset(stage.RectTransform, "Hero", StageInset, StageInset, StageInset, StageInset);
        var figure = hero.Entity.AddComponent<SkeletonGraphic>();
        // The hero receives taps because the button added below sits on the same entity.
        figure.RaycastTarget = true;
        var character = hero.Entity.AddComponent<SkinCharacter>();
        // The character draws through this figure, and the animator has to be given the same one,
        // or the two would work on different graphics.
        character.figure = figure;
        character.animator = hero.Entity.AddComponent<SkeletonGraphicAnimator>();
        character.animator.graphic = figure;
        popup.skeletonGraphic = character;
        // Tapping the hero only answers with the click.
        var spirit = hero.Entity.AddComponent<SpiritItem>();
        spirit.button = hero.Entity.AddComponent<Button>();
    }

    private static void BuildActions(UiFactory ui, RectTransform content, SkinPopup popup)
    {
        popup.buyCoinButton = ui.BigButton(content, BuyColour, "0", "coin", ActionSize.X, ActionSize.Y);
        // The price text is the button's own label, so SellectSkin changes the button's caption by
        // writing to coinText.
        popup.coinText = popup.buyCoinButton.Label!;
        popup.buyCoinButton.Label!.FontSize = ActionTextSize;
        popup.getButton = popup.TextButton(ui, content, "green", GetKey, "video", ActionSize);
        popup.tryButton = popup.TextButton(ui, content, "blue", TryKey, "video", ActionSize);

        // Nothing is chosen yet: the buttons appear with the first tapped skin.
        popup.buyCoinButton.Entity.SetActive(false);
        popup.getButton.Entity.SetActive(false);
        popup.tryButton.Entity.SetActive(false);
        // The buttons are hidden first, so this pass only gives them a starting place; SellectSkin
        // arranges them again once some are shown.
        ArrangeActions(popup);
    }

    /// <summary>The action buttons that show, side by side and centred under the stage.</summary>
    public static void ArrangeActions(SkinPopup popup)
    {
        // This is the order from left to right; hidden buttons are passed over without leaving a
        // hole.
        HouseButton[] order = [popup.buyCoinButton, popup.getButton, popup.tryButton];
        int shown = 0;
        foreach (HouseButton button in order) if (button.Entity.ActiveSelf) shown++;
        float centre = StageLeft + StageSize.X * 0.5f;
        // Centre of the first button: half the group's width left of the stage's centre, then half
        // a button back. Around centre 310, one button lands at 310 and two at 155 and 465. Three
        // would be 910 wide, more than the stage, but SellectSkin shows two at most.
        float x = centre - (shown * ActionSize.X + (shown - 1) * ActionsGap) * 0.5f + ActionSize.X * 0.5f;
        foreach (HouseButton button in order)
        {
            // A hidden button is placed too, at the spot of the next visible one, which does not
            // matter until it is shown and arranged again.
            UiFactory.Rect(button).Set(Vector2.Zero, Vector2.Zero, UiFactory.Middle, new Vector2(x, ActionsY), ActionSize);
            if (button.Entity.ActiveSelf) x += ActionSize.X + ActionsGap;
        }
    }

    private static void BuildTabs(UiFactory ui, RectTransform content, SkinPopup popup)
    {
        Button[] buttons = new Button[TabKeys.Length];
        for (int i = 0; i < TabKeys.Length; i++)
        {
            // Tab centres fall at 809, 1139 and 1469.
            float x = RightLeft + i * (TabSize.X + TabGap) + TabSize.X * 0.5f;
            HouseButton tab = ui.BigButton(content, "grey", TabKeys[i], null, TabSize.X, TabSize.Y);
            // The grey button and the orange cover each have a label, so both are registered under
            // the same key.
            popup.texts.Add(tab.Label!, TabKeys[i]);
            tab.Label!.FontSize = TabTextSize;
            UiFactory.Rect(tab).Set(UiFactory.TopLeft, UiFactory.TopLeft, UiFactory.Middle, new Vector2(x, -TabSize.Y * 0.5f), TabSize);
            buttons[i] = tab.Button;

            // The chosen tab's title lies over its grey button in orange.
            Image chosen = ui.Sliced(UiFactory.Rect(tab), ArtNames.Button("orange"), TabSize, "Chosen");
            chosen.RectTransform.StretchToFill();
            OutlinedLabel title = OutlinedLabel.Create(chosen.RectTransform, "", TabTextSize, "Title");
            UiFactory.StretchInside(title.RectTransform, TabTextMargin, TabTextMargin, 0f, WidgetStyle.ButtonFaceLift);
            title.FitInside(WidgetStyle.CaptionSize);
            popup.texts.Add(title, TabKeys[i]);
            // SellectSkinClick switches this cover on for the open tab only; the grey button
            // beneath stays in place.
            popup.titleSelect[i] = chosen.Entity;

            // The three pages share one rectangle and all start active. SkinPopup.Init leaves only
            // the open tab's page showing.
            RectTransform page = UiFactory.Inset(content, $"Page {i}", RightLeft, 0f, PagesTop, 0f);
            popup.popupSkin[i] = page.Entity;
            popup.contentSkin[i] = UiFactory.Inset(page, "Content", 0f, 0f, 0f, 0f);
        }
        // Reading the buttons through the tab constants ties each field to the page with the same
        // index.
        popup.premiumButton = buttons[SkinPopup.PremiumTab];
        popup.rescueButton = buttons[SkinPopup.RescueTab];
        popup.coinButton = buttons[SkinPopup.CoinTab];
    }

    /// <summary>The hidden template every list entry is copied from.</summary>
    private static SkinItem BuildEntry(UiFactory ui, RectTransform content)
    {
        Image bg = ui.Sliced(content, ArtNames.Panel, EntrySize, "Skin item");
        // The card has to catch the pointer, because the button that makes the whole entry
        // tappable sits on it.
        bg.RaycastTarget = true;
        RectTransform root = bg.RectTransform;
        var item = root.Entity.AddComponent<SkinItem>();
        item.bg = bg;
        item.unLockSprite = ui.Sprites.Get(ArtNames.PanelInset);
        item.lockSprite = ui.Sprites.Get(ArtNames.PanelDark);
        item.sellectButton = root.Entity.AddComponent<Button>();
        item.sellectButton.PressedScale = WidgetStyle.ButtonPressedScale;

        // This picture stays when SkinItem.Init finds no portrait for the skin.
        item.avata = ui.Picture(root, ArtNames.Icon("skin"), "Avatar");
        item.avata.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -PortraitTop), new Vector2(PortraitSize));

        // Padlock and price share this parent, so hiding lockObj for an owned skin removes both at
        // once.
        RectTransform locked = UiFactory.Inset(root, "Lock", 0f, 0f, 0f, 0f);
        item.lockObj = locked.Entity;
        Image padlock = ui.Picture(locked, ArtNames.Icon("lock"), "Padlock");
        // Positive x and y push the padlock out past the top right corner. The worn mark below
        // uses a negative y to hang out at the bottom.
        padlock.RectTransform.Place(UiFactory.TopRight, new Vector2(CornerOverhang), new Vector2(LockSize));
        var priceSize = new Vector2(EntrySize.X - 2f * PriceMargin, PriceHeight);
        Image price = ui.Sliced(locked, ArtNames.PanelDark, priceSize, "Price");
        price.RectTransform.Place(UiFactory.BottomMiddle, new Vector2(0f, PriceBottom), priceSize);
        Image currency = ui.Picture(price.RectTransform, ArtNames.Icon("coin"), "Currency");
        currency.RectTransform.Place(UiFactory.LeftMiddle, new Vector2(PriceInset, 0f), new Vector2(PriceIconSize));
        // The plate is 260 wide. Taking off the 52 icon and 8 at each side leaves 192 for the
        // text, which starts where the icon ends.
        var textSize = new Vector2(priceSize.X - PriceIconSize - 2f * PriceInset, PriceHeight);
        item.priceText = UiFactory.Text(price.RectTransform, "", PriceTextSize, textSize, WidgetStyle.LightText, bold: true);
        item.priceText.RectTransform.Place(UiFactory.RightMiddle, new Vector2(-PriceInset, 0f), textSize);
        // SkinItem.Init swaps this coin for a card on premium skins and hides it for rescue skins,
        // whose text names a level.
        item.currencyIcon = currency;

        Image mark = ui.Picture(root, RewardSprites.Check, "Worn");
        mark.RectTransform.Place(BottomRight, new Vector2(CornerOverhang, -CornerOverhang), new Vector2(MarkSize));
        item.sellectObj = mark.Entity;

        // The template stays hidden and outside the pages, so it takes no place in a grid;
        // SkinPopup.Init activates each copy.
        root.Entity.SetActive(false);
        return item;
    }
}
