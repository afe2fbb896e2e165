using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds a chapter progress strip into a rectangle: a row of marks, one per level of a chapter, on a thin track
/// with an empty socket under each, and the boss pictures stacked at the row's right end (the strip shows one).
/// Sizes are reference units of the 1920×1080 canvas; the row is centred and narrows its spacing to fit.
/// <code>ProgressGameplay strip = ProgressStripBuilder.Build(holder, 12, ["bosses/bat", "bosses/golem"], distanceIndexBoss: 1);</code>
/// </summary>
public static class ProgressStripBuilder
{
    /// <summary>The largest a mark is drawn; on a crowded row a mark fills <see cref="MarkShare"/> of its spacing.</summary>
    public const float LargestMark = 70f;
    public const float MarkShare = 0.86f;
    public const float SocketShare = 0.75f;
    public const float TrackHeight = 22f;
    /// <summary>Marks never sit further apart than this, however wide the strip.</summary>
    public const float WidestSpacing = 90f;
    public const float BossSize = 96f;
    /// <summary>The spiked ring is larger than the portrait, so its band covers the portrait's edge.</summary>
    public const float BossRingShare = 1.4f;
    public const float BossGap = 30f;
    /// <summary>The dark backing reaches this far past the first mark and the boss picture, and is this tall.</summary>
    public const float BackingPadding = 20f;
    public const float BackingHeight = 88f;

    public static ProgressGameplay Build(RectTransform strip, int marks, IReadOnlyList<string> bossPictures, int distanceIndexBoss)
    {
        var ui = new UiFactory();
        ArgumentOutOfRangeException.ThrowIfLessThan(marks, 1);
        float width = strip.SizeDelta.X;
        float spacing = MathF.Min(WidestSpacing, (width - BossSize - BossGap) / marks);
        float rowWidth = marks * spacing + BossGap + BossSize;
        float left = -rowWidth / 2f;
        float firstMark = left + spacing / 2f;
        float boss = left + marks * spacing + BossGap + BossSize / 2f;
        float markSize = MathF.Min(LargestMark, spacing * MarkShare);

        // A dark backing like the star counter's, so the row reads over a bright sky.
        float backingLeft = firstMark - markSize / 2f - BackingPadding, backingRight = boss + BossSize / 2f + BackingPadding;
        ui.Image(strip, ArtNames.PanelDark, UiFactory.Middle, new Vector2((backingLeft + backingRight) / 2f, 0f),
            new Vector2(backingRight - backingLeft, BackingHeight), "Backing");
        Image track = ui.Image(strip, ProgressStripPainters.Track, UiFactory.Middle, new Vector2((firstMark + boss) / 2f, 0f),
            new Vector2(boss - firstMark + TrackHeight, TrackHeight), "Track");
        track.Type = ImageType.Sliced;

        var marksShown = new Image[marks];
        for (int i = 0; i < marks; i++)
        {
            var at = new Vector2(firstMark + i * spacing, 0f);
            ui.Image(strip, ProgressStripPainters.Socket, UiFactory.Middle, at, new Vector2(markSize * SocketShare), $"Socket {i}");
            marksShown[i] = ui.Image(strip, ProgressStripPainters.Done, UiFactory.Middle, at, new Vector2(markSize), $"Mark {i}");
        }

        var pictures = new Entity[bossPictures.Count];
        for (int a = 0; a < pictures.Length; a++)
        {
            RectTransform picture = UiFactory.Element(strip, $"Boss {a}", UiFactory.Middle, new Vector2(boss, 0f), new Vector2(BossSize));
            ui.Image(picture, bossPictures[a], UiFactory.Middle, Vector2.Zero, new Vector2(BossSize), "Portrait");
            ui.Image(picture, ProgressStripPainters.BossRing, UiFactory.Middle, Vector2.Zero, new Vector2(BossSize * BossRingShare), "Ring");
            pictures[a] = picture.Entity;
        }

        ProgressGameplay progress = strip.Entity.AddComponent<ProgressGameplay>();
        progress.checkPoinProgress = marksShown;
        progress.bossAvatar = pictures;
        progress.iconDone = GameArt.Get(ProgressStripPainters.Done);
        progress.iconPlay = GameArt.Get(ProgressStripPainters.Play);
        progress.distanceIndexBoss = distanceIndexBoss;
        // Small until its show begins, so it never flashes at full size on the first frame.
        strip.Transform.LocalScale = Vector2.Zero;
        return progress;
    }
}
