using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Gallery;

/// <summary>One island of the map as a card for a paged list: its sky, name, levels, stars and a play button or a lock.</summary>
public static class IslandCard
{
    public static readonly Vector2 Size = new(460f, 380f);
    private const float Margin = 26f;
    private const float HeaderHeight = 122f;
    /// <summary>Keeps the square sky inside the recess's rounded corners.</summary>
    private const float SkyInset = 16f;
    private const float NameShare = 0.8f;
    private const float LevelsHeight = 44f, LevelsGap = 8f, LevelsShare = 0.8f;
    /// <summary>The stars' row below the header, the middle star raised a little as on a results screen.</summary>
    private const float StarsGap = 50f, MiddleStarLift = 8f;
    private const float StarSize = 60f;
    private const int StarsPerIsland = 3;
    private const float StarSpacing = 70f;
    private const float PlaySize = 90f;
    private const float LockSize = 76f, LockLift = 10f;
    /// <summary>The play button's side sinks into the card's bottom margin.</summary>
    private const float PlayDrop = 4f;
    /// <summary>A locked island's card is faded a little.</summary>
    private static readonly Color LockedTint = new(235, 228, 220);

    /// <summary>What one card shows.</summary>
    public readonly record struct Island(string Name, int FirstLevel, int LastLevel, int Stars, bool Locked, Color SkyTop, Color SkyBottom);

    /// <summary>The game's five islands with a sample of progress.</summary>
    public static readonly Island[] Islands =
    [
        new("Meadow", 1, 12, 3, false, new Color(0x7E, 0xC8, 0xF2), new Color(0xD8, 0xF1, 0xFF)),
        new("Jungle", 13, 24, 2, false, new Color(0x5F, 0xB3, 0xA1), new Color(0xCD, 0xEF, 0xD9)),
        new("Desert", 25, 36, 1, false, new Color(0xF6, 0xB2, 0x6B), new Color(0xFF, 0xE8, 0xC2)),
        new("Snow", 37, 48, 0, true, new Color(0x8F, 0xB8, 0xDE), new Color(0xEA, 0xF4, 0xFF)),
        new("Volcano", 49, 60, 0, true, new Color(0x3B, 0x1F, 0x2B), new Color(0xB5, 0x52, 0x3B)),
    ];

    /// <summary>Builds the card centred in <paramref name="parent"/>; returns its play button (null when locked).</summary>
    public static HouseButton? Build(UiFactory ui, RectTransform parent, Island island)
    {
        Image card = ui.Sliced(parent, ArtNames.Panel, Size, $"Card {island.Name}");
        if (island.Locked) card.Color = LockedTint;
        RectTransform rect = card.RectTransform;

        // The island's sky in a recess across the top, its name written over it.
        Image recess = ui.Sliced(rect, ArtNames.PanelInset, new Vector2(Size.X - 2f * Margin, HeaderHeight), "Header");
        recess.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -Margin), recess.RectTransform.SizeDelta);
        VerticalGradient sky = ui.Gradient(recess.RectTransform, island.SkyTop, island.SkyBottom);
        RectTransform skyRect = UiFactory.Rect(sky);
        UiFactory.StretchInside(skyRect, SkyInset, SkyInset, SkyInset, SkyInset);
        OutlinedLabel name = UiFactory.Title(recess.RectTransform, island.Name, WidgetStyle.TitleSize * NameShare, recess.RectTransform.SizeDelta);
        name.RectTransform.StretchToFill();

        var levelsSize = new Vector2(Size.X - 2f * Margin, LevelsHeight);
        Label levels = UiFactory.Text(rect, $"Levels {island.FirstLevel}–{island.LastLevel}", WidgetStyle.BodyTextSize * LevelsShare,
            levelsSize, WidgetStyle.SoftText, bold: true);
        levels.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -Margin - HeaderHeight - LevelsGap), levelsSize);

        float starsY = -Margin - HeaderHeight - StarsGap - StarSize * 0.5f;
        for (int i = 0; i < StarsPerIsland; i++)
        {
            Image star = ui.Picture(rect, ArtNames.Icon(i < island.Stars ? "star" : "star_empty"), "Star");
            star.RectTransform.Set(UiFactory.TopMiddle, UiFactory.TopMiddle, UiFactory.Middle,
                new Vector2((i - 1) * StarSpacing, starsY + (i == 1 ? MiddleStarLift : 0f)), new Vector2(StarSize));
        }

        if (island.Locked)
        {
            Image padlock = ui.Picture(rect, ArtNames.Icon("lock"), "Lock");
            padlock.RectTransform.Place(UiFactory.BottomMiddle, new Vector2(0f, Margin + LockLift), new Vector2(LockSize));
            return null;
        }
        HouseButton play = ui.SmallButton(rect, "green", "play", size: PlaySize);
        UiFactory.Rect(play).Place(UiFactory.BottomMiddle, new Vector2(0f, Margin - PlayDrop), new Vector2(PlaySize));
        return play;
    }
}
