using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the HUD's pieces into a new <see cref="GamePlayPanel"/>. Everything hangs from the corner or edge it
/// belongs to, so any window shape keeps the corners filled and the middle free; sizes and offsets are
/// reference units of the 1920×1080 canvas.
/// </summary>
public static class GamePlayPanelLayout
{
    public const int StarSlots = 3;
    /// <summary>One flying star per slot, so a boss's three stars all fly at once.</summary>
    public const int FlyingStars = StarSlots;

    public const float EdgeMargin = 32f;
    public const float AvatarSize = 150f;
    /// <summary>The gold ring is drawn a little larger than the portrait so it covers the badge's edge.</summary>
    public const float AvatarRingShare = 1.12f;
    public static readonly Vector2 HealthBarSize = new(430f, 66f);
    /// <summary>How far the bar tucks in under the portrait.</summary>
    public const float HealthBarTuck = 34f;
    public const float LevelTextSize = 34f;

    public const float StarSize = 92f;
    public const float StarSpacing = 108f;
    public static readonly Vector2 StarTraySize = new(380f, 118f);
    public const float StarGlowShare = 1.9f;
    public static readonly Vector2 ProgressStripSize = new(920f, 110f);
    public const float ProgressStripGap = 24f;

    public const float PauseSize = 120f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static void Build(GamePlayPanel panel, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        // The controls lie under everything else; the flying stars pass over everything.
        panel.controls = ControlPad.Build(rect, ui);
        BuildHealth(panel, rect, ui);
        BuildStars(panel, rect, ui);
        BuildPause(panel, rect, ui);
        BuildFlyingStars(panel, rect, ui);
    }

    private static void BuildHealth(GamePlayPanel panel, RectTransform rect, UiFactory ui)
    {
        RectTransform group = UiFactory.Element(rect, "Health", TopLeft, new Vector2(EdgeMargin, -EdgeMargin),
            new Vector2(AvatarSize + HealthBarSize.X - HealthBarTuck, AvatarSize));

        // The bar first, so the portrait lies over its left end.
        float barLeft = AvatarSize - HealthBarTuck;
        RectTransform barRoot = UiFactory.Element(group, "Health bar", new Vector2(0f, 0.5f),
            new Vector2(barLeft, HealthBarSize.Y * 0.12f), HealthBarSize);
        Image frame = ui.Image(barRoot, ArtNames.ProgressFrame, Middle, Vector2.Zero, HealthBarSize, "Frame");
        frame.RectTransform.StretchToFill();
        float end = HealthBarSize.Y * 0.5f;
        RectTransform fillArea = UiFactory.Inset(barRoot, "Fill area", end, end, 0f, 0f);
        Image fill = ui.Image(fillArea, HudPainters.HealthFill, Middle, Vector2.Zero, Vector2.Zero, "Fill");
        fill.Type = ImageType.Sliced;
        // Rounded ends: the fill reaches half its height past each end of its travel, like the kit's progress bar.
        fill.RectTransform.Set(Vector2.Zero, new Vector2(1f, 1f), new Vector2(0f, 0.5f), new Vector2(-end, 0f), new Vector2(2f * end, 0f));
        Slider slider = barRoot.Entity.AddComponent<Slider>();
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.FillRect = fill.RectTransform;
        slider.SetValueWithoutNotify(1f);
        HpBar bar = barRoot.Entity.AddComponent<HpBar>();
        bar.hpBarSlider = slider;
        bar.fill = fill;
        panel.hpBar = bar;

        RectTransform portrait = UiFactory.Element(group, "Portrait", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(AvatarSize));
        Image avatar = ui.Image(portrait, GamePlayPanel.DefaultAvatar, Middle, Vector2.Zero, new Vector2(AvatarSize), "Avatar");
        avatar.PreserveAspect = true;
        ui.Image(portrait, HudPainters.AvatarRing, Middle, Vector2.Zero, new Vector2(AvatarSize * AvatarRingShare), "Ring");
        panel.avatar = avatar;

        OutlinedLabel level = OutlinedLabel.Create(group, "", LevelTextSize, "Level");
        level.Alignment = HorizontalAlignment.Left;
        level.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 1f),
            new Vector2(barLeft + end, -HealthBarSize.Y * 0.45f), new Vector2(HealthBarSize.X - end, LevelTextSize * 1.4f));
        panel.levelLabel = level;
    }

    private static void BuildStars(GamePlayPanel panel, RectTransform rect, UiFactory ui)
    {
        Image tray = ui.Image(rect, ArtNames.PanelDark, TopCentre, new Vector2(0f, -EdgeMargin), StarTraySize, "Stars");
        var targets = new Entity[StarSlots];
        for (int i = 0; i < StarSlots; i++)
        {
            var at = new Vector2((i - (StarSlots - 1) * 0.5f) * StarSpacing, 0f);
            Image slot = ui.Image(tray.RectTransform, ArtNames.Icon("star_empty"), Middle, at, new Vector2(StarSize), $"Slot {i}");
            Image glow = ui.Image(slot.RectTransform, HudPainters.StarGlow, Middle, Vector2.Zero, new Vector2(StarSize * StarGlowShare), "Glow");
            glow.Alpha = 0f;
            Image star = ui.Image(slot.RectTransform, ArtNames.Icon("star"), Middle, Vector2.Zero, new Vector2(StarSize), "Star");
            star.Entity.AddComponent<StarSlotPop>().glow = glow;
            star.Entity.SetActive(false);
            targets[i] = star.Entity;
        }
        StarUiGameplay counter = tray.Entity.AddComponent<StarUiGameplay>();
        counter.targetStarFly = targets;
        panel.starUi = counter;

        BuildProgressStrips(panel, rect);
    }

    /// <summary>
    /// The two chapter progress strips under the star counter: six marks with the first two bosses, and twelve
    /// with the later four. The panel shows the one for the player's chapter. Each grows from its middle.
    /// </summary>
    private static void BuildProgressStrips(GamePlayPanel panel, RectTransform rect)
    {
        float stripMiddleY = -EdgeMargin - StarTraySize.Y - ProgressStripGap - ProgressStripSize.Y / 2f;
        int[] strips = [Campaign.EarlyChapterLength, Campaign.ChapterLength];
        for (int i = 0; i < panel.progress.Length && i < strips.Length; i++)
        {
            RectTransform holder = UiFactory.Element(rect, $"Progress {i}", TopCentre, new Vector2(0f, stripMiddleY), ProgressStripSize);
            holder.Pivot = Middle;
            holder.Entity.SetActive(false);
            int marks = strips[i];
            var portraits = new List<string>();
            foreach (CampaignBoss boss in Campaign.BossesOfChapters(marks)) portraits.Add(boss.Portrait);
            ProgressStripBuilder.Build(holder, marks, portraits, Campaign.FirstChapterIndexOf(marks));
            panel.progress[i] = holder.Entity;
        }
    }

    private static void BuildPause(GamePlayPanel panel, RectTransform rect, UiFactory ui)
    {
        HouseButton pause = ui.SmallButton(rect, "blue", "pause", size: PauseSize);
        pause.Entity.Name = "pauseButton";
        UiFactory.Rect(pause).Place(TopRight, new Vector2(-EdgeMargin, -EdgeMargin), new Vector2(PauseSize));
        panel.pauseButton = pause;
    }

    private static void BuildFlyingStars(GamePlayPanel panel, RectTransform rect, UiFactory ui)
    {
        RectTransform layer = UiFactory.Cover(rect, "Flying stars");
        var flyers = new StarCollectFly[FlyingStars];
        for (int i = 0; i < FlyingStars; i++)
        {
            RectTransform flyer = UiFactory.Element(layer, $"Flying star {i}", Middle, Vector2.Zero, new Vector2(StarSize));
            ui.Image(flyer, HudPainters.StarGlow, Middle, Vector2.Zero, new Vector2(StarSize * StarGlowShare), "Glow");
            ui.Image(flyer, ArtNames.Icon("star"), Middle, Vector2.Zero, new Vector2(StarSize), "Star");
            flyers[i] = flyer.Entity.AddComponent<StarCollectFly>();
            flyer.Entity.SetActive(false);
        }
        panel.starUi.starCollectFly = flyers;
    }
}
