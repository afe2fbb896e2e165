/*
 * Creates the home screen's widgets and hands the live pieces to the HomePanel, which keeps them
 * in its fields. Build is the entry point: its helpers add children under the same rect and leave
 * references on the panel, and later helpers read what earlier ones left. The order therefore
 * matters: the badges need the feature buttons, the tutorial needs the play and upgrade buttons,
 * and the fly-in needs the counters' icons. Pieces that belong to a moment, such as badges, hints,
 * banners, sparks and the double-coin offer, are created hidden and wait to be switched on.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the home screen over the home scene's view of the island reached (its sky, sun, clouds and hills): the
/// floating island the hero stands on (one per island, the one of the level reached shown), the counters along the top with the settings button, the level title, the feature
/// buttons down the left (skins, spin, cards, daily reward) and the map on the right, the big play button at the
/// bottom with the double-coin offer above it after a win, and the upgrade card at the bottom right. Reference
/// units of the 1920×1080 canvas, y up.
/// </summary>
public static class HomePanelLayout
{
    public const string PlayKey = "PLAY", FreeKey = "FREE";
    public const int CoinFlyCount = 10;
    public const int LifeFlyCount = 5;
    public const int PowerSparkCount = 10;

    // The top bar.
    private const float TopY = -72f;
    /// <summary>
    /// Both pills are placed by their centres, so X and width must change together: coins span 230
    /// ± 160, or 70 to 390, and lives span 560 ± 120, or 440 to 680, which leaves 50 units between
    /// them.
    /// </summary>
    private const float CoinPillX = 230f, CoinPillWidth = 320f;
    private const float LifePillX = 560f, LifePillWidth = 240f;
    private static readonly Vector2 LivesButtonSize = new(200f, 96f);
    private const float LivesButtonY = -170f;
    private const float SettingsSize = 124f;
    private static readonly Vector2 TitleSize = new(620f, 110f);
    private const float TitleTextSize = 84f;

    // The feature columns.
    private const float ColumnX = 130f, ColumnTop = -290f, ColumnStep = 200f, FeatureSize = 128f;
    /// <summary>
    /// A button, its caption and the gap must fit in one ColumnStep: 64 units down to the button's
    /// edge, then 2 + 40 for the caption, and 64 for the upper half of the next button make 170 of
    /// the 200.
    /// </summary>
    private const float CaptionGap = 2f, CaptionHeight = 40f, CaptionWidth = 240f;
    private const float BadgeSize = 58f;

    // The island and the hero.
    private static readonly Vector2 IslandPosition = new(-40f, -150f);
    /// <summary>
    /// Taken from the painter's own dimensions, so the picture keeps its proportions and the hero's
    /// spot, worked out from the same height, stays on the ground.
    /// </summary>
    private static readonly Vector2 IslandSize = new(HomePainters.IslandWidth, HomePainters.IslandHeight);
    private static readonly Vector2 HeroSize = new(300f, 380f);

    // Play, the double-coin offer and the reward fly-in.
    private static readonly Vector2 PlaySize = new(560f, 190f);
    private const float PlayY = 140f;
    private static readonly Vector2 DoubleCoinSize = new(400f, 120f);
    /// <summary>
    /// Play reaches from 140 - 95 = 45 up to 235, and the offer from 330 - 60 = 270 up to 390, so
    /// 35 units stay free between the two buttons.
    /// </summary>
    private const float DoubleCoinY = 330f;
    private static readonly Vector2 BannerSize = new(440f, 150f);
    /// <summary>Beside the hero, clear of it and of the upgrade card, so the amount reads while the coins fly.</summary>
    private static readonly Vector2 BannerPosition = new(260f, 60f);
    private const float FlyIconSize = 96f;

    // The upgrade card.
    private static readonly Vector2 UpgradeSize = new(520f, 370f);
    /// <summary>
    /// Measured from the bottom right corner to the card's centre: half the width is 260 and half
    /// the height 185, which leaves margins of 40 at the right and 30 below. A larger card needs a
    /// new position too.
    /// </summary>
    private static readonly Vector2 UpgradePosition = new(-300f, 215f);
    private const float StatIconSize = 80f, StatRowHeight = 80f, StatTextSize = 54f;
    private static readonly Vector2 UpgradeButtonSize = new(380f, 112f);

    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static void Build(HomePanel panel, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);

        // The two arrays share one index: entry i holds an island's root, to show or hide it, and
        // the spot on that same island where the hero stands.
        panel.islandObj = new Entity[WorldArt.IslandCount];
        panel.islandParentTransform = new Transform[WorldArt.IslandCount];
        for (int i = 0; i < WorldArt.IslandCount; i++)
        {
            (panel.islandObj[i], panel.islandParentTransform[i]) = BuildIsland(ui, rect, i);
        }
        BuildHero(panel, rect);

        BuildTopBar(panel, ui, rect);
        BuildFeatures(panel, ui, rect);
        BuildPlay(panel, ui, rect);
        BuildUpgrade(panel, ui, rect);
        BuildTutorial(panel, ui, rect);
        BuildFlyIn(panel, ui, rect);

        // Comes after BuildFeatures because each badge is made a child of a button that helper
        // stored on the panel.
        panel.homeNotiUI = rect.Entity.AddComponent<HomeNotiUI>();
        panel.homeNotiUI.spinNoti = Badge(ui, panel.spinButton);
        panel.homeNotiUI.cardNoti = Badge(ui, panel.cardButton);
        // Just the spin badge gets the bobbing motion; the card badge stays still.
        panel.homeNotiUI.spinGraphic = panel.homeNotiUI.spinNoti.AddComponent<BadgeBob>();
        ScreenFocus focus = panel.AddFocus(ui, null, panel.playButton.Button);
        // Held in a local for the lambda below, which reads the mask's state whenever it is asked.
        // Once HomeTutorial hides the mask, the whole screen is reachable again without resetting
        // anything here.
        HomeTutorial tutorial = panel.homeTutorial;
        // While the upgrade hint dims the screen, keys reach only what a tap could: the upgrade buttons.
        focus.reachable = item => !tutorial.maskTutPlay.ActiveSelf || IsUnder(item.Transform, tutorial.upgradeGroup.Transform);
    }

    /// <summary>
    /// Climbs the parent chain from the item until it meets the group or runs out of parents. The
    /// group counts as under itself. The upgrade coin button matches at its first parent, the card,
    /// while the play button climbs to the top without a match.
    /// </summary>
    private static bool IsUnder(Transform item, Transform group)
    {
        for (Transform? t = item; t is not null; t = t.Parent)
            if (t == group) return true;
        return false;
    }

    /// <summary>One island's scenery with the floating island; returns it and the spot the hero stands on.</summary>
    private static (Entity, Transform) BuildIsland(UiFactory ui, RectTransform rect, int island)
    {
        // Platform and hero spot hang under one full-size root, so switching that single entity
        // shows or hides the whole island.
        RectTransform root = UiFactory.Child(rect, $"Island {island}");
        root.StretchToFill();

        Image platform = ui.Picture(root, HomePainters.IslandName(island), "Floating island");
        platform.RectTransform.Place(UiFactory.Middle, IslandPosition, IslandSize);
        // The stand is a child of the platform and follows it when it moves. It lies
        // IslandTopShare of the picture's height below the top edge, raised by 6 units.
        RectTransform stand = UiFactory.Element(platform.RectTransform, "Hero spot", UiFactory.TopMiddle,
            new Vector2(0f, -IslandSize.Y * HomePainters.IslandTopShare + 6f), Vector2.Zero);
        // Island 0 is the one visible after building, so there is a single island on screen before
        // another is chosen.
        root.Entity.SetActive(island == 0);
        return (root.Entity, stand.Transform);
    }

    private static void BuildHero(HomePanel panel, RectTransform rect)
    {
        RectTransform hero = UiFactory.Child(rect, "Hero");
        // The pivot is at the bottom middle, so the hero's position is where the feet are and a
        // change of HeroSize grows upwards from the ground. Here it starts at the canvas centre,
        // not yet on an island's spot.
        hero.Set(UiFactory.Middle, UiFactory.Middle, UiFactory.BottomMiddle, Vector2.Zero, HeroSize);
        panel.heroMain = hero.Entity.AddComponent<SkeletonGraphic>();
        // The hero is scenery: its large rectangle must not catch taps meant for controls it
        // overlaps.
        panel.heroMain.RaycastTarget = false;
        panel.heroAnimator = hero.Entity.AddComponent<SkeletonGraphicAnimator>();
        // Set before Play, so the animator has its skeleton when the idle loop is requested.
        panel.heroAnimator.graphic = panel.heroMain;
        panel.heroAnimator.Play("idle", loop: true);
    }

    private static void BuildTopBar(HomePanel panel, UiFactory ui, RectTransform rect)
    {
        // Asking for the plus is what makes PlusButton available two lines down; without it the
        // non-null assertion there would not hold. The life pill has none, as its video button
        // hangs below it instead.
        panel.coinPill = ui.BalancePill(rect, "coin", 0, CoinPillWidth, withPlus: true);
        UiFactory.CentreAt(panel.coinPill, UiFactory.TopLeft, new Vector2(CoinPillX, TopY));
        panel.getCoinAdsButton = panel.coinPill.PlusButton!;

        panel.lifePill = ui.BalancePill(rect, "life", 0, LifePillWidth);
        UiFactory.CentreAt(panel.lifePill, UiFactory.TopLeft, new Vector2(LifePillX, TopY));
        panel.getLivesAdsButton = ui.BigButton(rect, "green", "+2", "video", LivesButtonSize.X, LivesButtonSize.Y);
        UiFactory.CentreAt(panel.getLivesAdsButton, UiFactory.TopLeft, new Vector2(LifePillX, LivesButtonY));
        panel.lifeAdsText = panel.getLivesAdsButton.Label!;

        panel.settingButton = ui.SmallButton(rect, "orange", "settings", size: SettingsSize);
        // Half the button plus 30 gives a centre 92 units in from the right edge, so the 30-unit
        // margin survives a change of SettingsSize.
        UiFactory.CentreAt(panel.settingButton, UiFactory.TopRight, new Vector2(-SettingsSize * 0.5f - 30f, TopY - 10f));

        panel.titleTextText = UiFactory.Title(rect, "", TitleTextSize, TitleSize);
        // The shift of 60 keeps the title off the life pill. On a canvas 1920 wide it spans 710 to
        // 1330; centred exactly it would begin at 650, under a pill that ends at 680.
        UiFactory.CentreAt(panel.titleTextText, UiFactory.TopMiddle, new Vector2(60f, TopY - 8f));
        panel.titleTextText.FitInside(TitleTextSize * 0.5f);
    }

    private static void BuildFeatures(HomePanel panel, UiFactory ui, RectTransform rect)
    {
        // The last argument is the row counted from the top of its column, so rows must be unique
        // within a side. The level button can use row 0 again because it stands on the right.
        panel.skinButton = Feature(panel, ui, rect, "purple", "skin", "SKIN", left: true, 0);
        panel.spinButton = Feature(panel, ui, rect, "orange", "wheel", "SPIN", left: true, 1);
        panel.cardButton = Feature(panel, ui, rect, "blue", "card", "CARD", left: true, 2);
        panel.dailyRewardButton = Feature(panel, ui, rect, "red", "gift", "DAILY REWARD", left: true, 3);
        panel.selectLevelButton = Feature(panel, ui, rect, "blue", "map", "Level", left: false, 0);
    }

    /// <summary>A square feature button with its name underneath, in the left or right column.</summary>
    private static HouseButton Feature(HomePanel panel, UiFactory ui, RectTransform rect, string colour, string icon, string key,
        bool left, int row)
    {
        HouseButton button = ui.SmallButton(rect, colour, icon, size: FeatureSize);
        // The right column mirrors the left by negating X, as its anchor is the right corner. Rows
        // go down in steps of 200: row 0 is at -290 and row 3 at -290 - 600 = -890.
        UiFactory.CentreAt(button, left ? UiFactory.TopLeft : UiFactory.TopRight,
            new Vector2(left ? ColumnX : -ColumnX, ColumnTop - row * ColumnStep));
        OutlinedLabel caption = OutlinedLabel.Create(UiFactory.Rect(button), key, WidgetStyle.CaptionSize, "Caption");
        caption.RectTransform.Place(UiFactory.BottomMiddle, new Vector2(0f, -CaptionGap - CaptionHeight), new Vector2(CaptionWidth, CaptionHeight));
        caption.FitInside(WidgetStyle.CaptionSize * 0.6f);
        // The same key is the caption's first text and the name it is listed under in the panel's
        // texts, so both change together.
        panel.texts.Add(caption, key);
        return button;
    }

    private static Entity Badge(UiFactory ui, HouseButton button)
    {
        Image badge = ui.Picture(UiFactory.Rect(button), HomePainters.Badge, "Badge");
        // A quarter of the badge's size, 14.5 units, pushes it up and right past the button's
        // corner, so it covers less of the icon.
        badge.RectTransform.Place(UiFactory.TopRight, new Vector2(BadgeSize * 0.25f, BadgeSize * 0.25f), new Vector2(BadgeSize));
        badge.Entity.SetActive(false);
        return badge.Entity;
    }

    private static void BuildPlay(HomePanel panel, UiFactory ui, RectTransform rect)
    {
        panel.playButton = panel.TextButton(ui, rect, "green", PlayKey, "play", PlaySize);
        UiFactory.CentreAt(panel.playButton, UiFactory.BottomMiddle, new Vector2(0f, PlayY));
        panel.doubleCoinButton = ui.BigButton(rect, "orange", "+0", "video", DoubleCoinSize.X, DoubleCoinSize.Y);
        UiFactory.CentreAt(panel.doubleCoinButton, UiFactory.BottomMiddle, new Vector2(0f, DoubleCoinY));
        panel.doubleCoinText = panel.doubleCoinButton.Label!;
        // Hidden at first, since the offer belongs to the moment after a win and its "+0" is no
        // real amount.
        panel.doubleCoinButton.Entity.SetActive(false);
    }

    private static void BuildUpgrade(HomePanel panel, UiFactory ui, RectTransform rect)
    {
        Image card = ui.Sliced(rect, ArtNames.PanelInset, UpgradeSize, "Upgrade");
        card.RectTransform.Set(BottomRight, BottomRight, UiFactory.Middle, UpgradePosition, UpgradeSize);
        // The card itself is the parent of the rows, buttons and sparks. BuildTutorial finds it
        // again as the coin button's parent, so that button must remain its direct child.
        RectTransform group = card.RectTransform;
        (panel.atkText, panel.atkTextPlus) = StatRow(ui, group, "sword", 0);
        (panel.hpText, panel.hpTextPlus) = StatRow(ui, group, "shield", 1);

        panel.upgradeCoinButton = ui.BigButton(group, "green", "100", "coin", UpgradeButtonSize.X, UpgradeButtonSize.Y);
        UiFactory.CentreAt(panel.upgradeCoinButton, UiFactory.BottomMiddle, new Vector2(0f, UpgradeButtonSize.Y * 0.5f + 20f));
        panel.coinUpgradeText = panel.upgradeCoinButton.Label!;
        panel.upgradeAdsButton = panel.TextButton(ui, group, "purple", FreeKey, "video", UpgradeButtonSize);
        // Exactly the same spot as the coin button, so the two are alternatives for one place on
        // the card. Neither is hidden here; move both together.
        UiFactory.CentreAt(panel.upgradeAdsButton, UiFactory.BottomMiddle, new Vector2(0f, UpgradeButtonSize.Y * 0.5f + 20f));

        // A point without size at the card's centre, serving as the common origin of the sparks.
        RectTransform burst = UiFactory.Element(group, "Power up", UiFactory.Middle, Vector2.Zero, Vector2.Zero);
        var sparks = new Image[PowerSparkCount];
        for (int i = 0; i < sparks.Length; i++)
        {
            sparks[i] = ui.Picture(burst, ArtNames.Icon("star"), $"Spark {i + 1}");
            sparks[i].RectTransform.SizeDelta = new Vector2(56f);
            sparks[i].Entity.SetActive(false);
        }
        panel.powerUpFx = burst.Entity.AddComponent<UiBurst>();
        // Handed over after the loop, so the burst receives a filled array of hidden sparks.
        panel.powerUpFx.sparks = sparks;
    }

    /// <summary>An icon, the value and its green "+gain" in a row of the upgrade card.</summary>
    private static (OutlinedLabel, OutlinedLabel) StatRow(UiFactory ui, RectTransform card, string icon, int row)
    {
        // The row's centre, measured down from the card's top. Row 0 gives -40 - 40 = -80 and row
        // 1 gives -168, so the rows end at -208, 30 units above the button's top edge at -238.
        float y = -40f - StatRowHeight * 0.5f - row * (StatRowHeight + 8f);
        Image picture = ui.Picture(card, ArtNames.Icon(icon), "Icon");
        picture.RectTransform.Place(UiFactory.TopLeft, new Vector2(40f, y + StatIconSize * 0.5f), new Vector2(StatIconSize));
        OutlinedLabel value = OutlinedLabel.Create(card, "0", StatTextSize, "Value");
        // Across the 520-unit card the icon takes 40 to 120, the value 140 to 330 and the gain 340
        // to 490. Just 10 units separate the two numbers, so widening one means narrowing the
        // other.
        value.RectTransform.Place(UiFactory.TopLeft, new Vector2(140f, y + StatRowHeight * 0.5f), new Vector2(190f, StatRowHeight));
        value.Alignment = HorizontalAlignment.Left;
        OutlinedLabel plus = OutlinedLabel.Create(card, "+0", StatTextSize, "Gain");
        plus.RectTransform.Place(UiFactory.TopRight, new Vector2(-30f, y + StatRowHeight * 0.5f), new Vector2(150f, StatRowHeight));
        plus.Alignment = HorizontalAlignment.Right;
        plus.Color = new Color(0x9B, 0xE3, 0x5A);
        return (value, plus);
    }

    private static void BuildTutorial(HomePanel panel, UiFactory ui, RectTransform rect)
    {
        HomeTutorial tutorial = rect.Entity.AddComponent<HomeTutorial>();
        panel.homeTutorial = tutorial;
        tutorial.playButton = panel.playButton.Button;
        // Reaches the upgrade card through the coin button's parent. HomeTutorial lifts this group
        // above the mask, and the focus rule in Build tests against it, so a wrapper put around
        // the button would shrink both to that wrapper.
        tutorial.upgradeGroup = UiFactory.Rect(panel.upgradeCoinButton).Transform.Parent!.Entity.GetComponent<RectTransform>()!;

        // Dims the card as well until HomeTutorial gives the card a sorting canvas of its own.
        Image mask = ui.DimOverlay(rect);
        mask.Entity.SetActive(false);
        tutorial.maskTutPlay = mask.Entity;

        // A big arrow over the upgrade card, on the card's own canvas so it shows above the mask with it.
        Image upArrow = ui.Picture(tutorial.upgradeGroup, ArtNames.Icon("upgrade"), "Upgrade hint");
        upArrow.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, 90f), new Vector2(130f));
        // The icon's arrow points up; half a turn makes it point down at the card.
        upArrow.Transform.LocalRotation = 180f;
        upArrow.Entity.AddComponent<BadgeBob>();
        upArrow.Entity.SetActive(false);
        tutorial.tutUpgrade = upArrow.Entity;

        // Beside the play button, pointing at it, where the double-coin offer above it never covers it.
        Image playArrow = ui.Picture(rect, ArtNames.Icon("upgrade"), "Play hint");
        playArrow.RectTransform.Place(UiFactory.BottomMiddle, new Vector2(-PlaySize.X * 0.5f - 90f, PlayY), new Vector2(130f));
        // A quarter turn clockwise makes the same arrow point right, towards the play button,
        // because it stands on that button's left.
        playArrow.Transform.LocalRotation = -90f;
        playArrow.Entity.AddComponent<BadgeBob>();
        playArrow.Entity.SetActive(false);
        tutorial.tutPlay = playArrow.Entity;
    }

    private static void BuildFlyIn(HomePanel panel, UiFactory ui, RectTransform rect)
    {
        // The banners and flying icons share this origin, so moving BannerPosition moves the whole
        // effect's start.
        RectTransform root = UiFactory.Element(rect, "Reward fly-in", UiFactory.Middle, BannerPosition, Vector2.Zero);
        ShowCollectFxHome fx = root.Entity.AddComponent<ShowCollectFxHome>();
        panel.showCollectFxHome = fx;
        (fx.coinPopup, fx.coinText) = Banner(ui, root, "coin");
        (fx.lifePopup, fx.lifeText) = Banner(ui, root, "life");
        // The icons fly to the counters' own icons, which exist because BuildTopBar ran earlier.
        fx.tartgetCoin = panel.coinPill.Icon.Transform;
        fx.tartgetLife = panel.lifePill.Icon.Transform;
        fx.coinFly = Flyers(ui, root, "coin", CoinFlyCount);
        fx.lifeFly = Flyers(ui, root, "life", LifeFlyCount);
    }

    private static (Entity, OutlinedLabel) Banner(UiFactory ui, RectTransform parent, string icon)
    {
        Image back = ui.Sliced(parent, ArtNames.PanelDark, BannerSize, $"Banner {icon}");
        // The coins set off from the banner's icon end, leaving the amount in view.
        back.RectTransform.AnchoredPosition = new Vector2(BannerSize.X * 0.5f - 60f, 0f);
        Image picture = ui.Picture(back.RectTransform, ArtNames.Icon(icon), "Icon");
        picture.RectTransform.Place(UiFactory.LeftMiddle, new Vector2(-20f, 0f), new Vector2(130f));
        OutlinedLabel amount = OutlinedLabel.Create(back.RectTransform, "", 76f, "Amount");
        // The icon starts 20 units outside the left edge and is 130 wide, so it ends at 110, just
        // where the text area begins.
        UiFactory.StretchInside(amount.RectTransform, 110f, 40f);
        back.Entity.SetActive(false);
        return (back.Entity, amount);
    }

    /// <summary>
    /// The icons get a size but no position of their own, so they wait stacked and hidden at the
    /// parent's origin. The count fixes how many can be in the air at once.
    /// </summary>
    private static StarCollectFly[] Flyers(UiFactory ui, RectTransform parent, string icon, int count)
    {
        var flyers = new StarCollectFly[count];
        for (int i = 0; i < count; i++)
        {
            Image picture = ui.Picture(parent, ArtNames.Icon(icon), $"Flying {icon} {i + 1}");
            picture.RectTransform.SizeDelta = new Vector2(FlyIconSize);
            flyers[i] = picture.Entity.AddComponent<StarCollectFly>();
            picture.Entity.SetActive(false);
        }
        return flyers;
    }
}
