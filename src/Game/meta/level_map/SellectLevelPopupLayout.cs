using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the level map over the whole screen: each island's sky behind (faded from page to page), and five pages
/// side by side, each the island's hills with twelve nodes on a winding path — six left to right along the top
/// row, then six back along the bottom — and the hero standing at the newest level. Arrows at the sides, dots at
/// the bottom and the close button at the top right. Node places are shares of the page, so any window shape
/// keeps them on it.
/// </summary>
public static class SellectLevelPopupLayout
{
    public const int NodesPerPage = Campaign.LevelsPerIsland;
    public const int PageCount = Campaign.IslandCount;
    public const int StarsPerNode = LevelManager.MaximumStars;

    private const int NodesPerRow = NodesPerPage / 2;
    private const float RowLeft = 0.15f, RowRight = 0.85f, TopRow = 0.62f, BottomRow = 0.3f, Wave = 0.035f;
    private const float NodeSize = 150f, NodeTextSize = 64f, LockSize = 72f;
    private const float StarSize = 46f, StarSpacing = 44f, StarsBelow = 86f, MiddleStarLift = 10f;
    private const int DotsBetweenNodes = 3;
    /// <summary>The dots keep to the middle of the way between two nodes, clear of both.</summary>
    private const float PathDotStep = 0.12f;
    private const float PathDotSize = 24f;
    private static readonly Vector2 FigureSize = new(150f, 190f);
    /// <summary>A figure stands on the node's top edge, a little sunk into it.</summary>
    private const float FigureLift = NodeSize * 0.35f;
    private const float ArrowSize = 130f, ArrowInset = 90f;
    private const float DotSize = 34f, DotSpacing = 56f, DotsY = 60f;
    private const float CloseInset = 80f;

    /// <summary>Node <paramref name="index"/> (0-based, any page) as a share of its page, from the bottom-left.</summary>
    public static Vector2 NodeShare(int index)
    {
        int onPage = index % NodesPerPage;
        int row = onPage / NodesPerRow, step = onPage % NodesPerRow;
        float along = step / (float)(NodesPerRow - 1);
        float x = row == 0 ? MathHelper.Lerp(RowLeft, RowRight, along) : MathHelper.Lerp(RowRight, RowLeft, along);
        float y = (row == 0 ? TopRow : BottomRow) + Wave * MathF.Sin(step * 1.7f + row);
        return new Vector2(x, y);
    }

    /// <summary>Where a figure stands on node <paramref name="index"/>, in canvas units from the bottom-left of page <paramref name="hostPage"/>.</summary>
    public static Vector2 FigureSpot(int index, int hostPage, Vector2 pageSize)
    {
        Vector2 share = NodeShare(index);
        int page = index / NodesPerPage;
        return new Vector2((share.X + page - hostPage) * pageSize.X, share.Y * pageSize.Y + FigureLift);
    }

    public static void Build(SellectLevelPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        var backgrounds = new Image[PageCount];
        for (int i = 0; i < PageCount; i++)
        {
            backgrounds[i] = ui.Picture(rect, HomePainters.SkyName(i), $"Sky {i + 1}");
            backgrounds[i].PreserveAspect = false;
            backgrounds[i].RaycastTarget = i == 0; // the sky catches taps, so nothing behind the map reacts
            backgrounds[i].RectTransform.StretchToFill();
        }

        // The viewport catches drags anywhere on the map; the container holds the pages side by side.
        Image viewport = ui.Picture(rect, ArtNames.White, "Viewport");
        viewport.PreserveAspect = false;
        viewport.Color = Color.Transparent;
        viewport.RaycastTarget = true;
        viewport.RectTransform.StretchToFill();
        viewport.Entity.AddComponent<RectMask>();
        RectTransform container = UiFactory.Child(viewport.RectTransform, "Pages");
        container.Set(Vector2.Zero, new Vector2(1f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);

        popup.panel = new Entity[PageCount];
        popup.skeletonMain = new SkeletonGraphic[PageCount];
        popup.elementLevels = new ElementLevel[NodesPerPage * PageCount];
        RectTransform[] pages = new RectTransform[PageCount];
        for (int p = 0; p < PageCount; p++)
        {
            RectTransform page = UiFactory.Child(container, $"Page {p + 1}");
            // Each page is the viewport's size, the next one to the right of it.
            page.Set(new Vector2(p, 0f), new Vector2(p + 1, 1f), UiFactory.Middle, Vector2.Zero, Vector2.Zero);
            pages[p] = page;
            IslandScenery.Build(ui, page, p);
            popup.panel[p] = page.Entity;
            BuildPath(ui, page);
            for (int n = 0; n < NodesPerPage; n++)
                popup.elementLevels[p * NodesPerPage + n] = BuildNode(popup, ui, page, p * NodesPerPage + n);
            popup.skeletonMain[p] = Figure(page, "Hero").graphic!;
        }
        // The container stretches over one page; the pages hang past its right edge.
        container.Set(Vector2.Zero, new Vector2(1f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);

        SkeletonGraphicAnimator story = Figure(pages[0], "Story hero");
        popup.skeleton = story.graphic!;
        popup.skeletonAnimator = story;
        popup.characterTrans = popup.skeleton.RectTransform;

        ScrollSnapRect2 scroll = viewport.Entity.AddComponent<ScrollSnapRect2>();
        scroll._scrollRectRect = viewport.RectTransform;
        scroll._container = container;
        scroll.bg = backgrounds;
        popup.scrollSnapRect = scroll;

        scroll.prevButton = ui.SmallButton(rect, "blue", "left", size: ArrowSize);
        UiFactory.CentreAt(scroll.prevButton, UiFactory.LeftMiddle, new Vector2(ArrowInset, 0f));
        scroll.nextButton = ui.SmallButton(rect, "blue", "right", size: ArrowSize);
        UiFactory.CentreAt(scroll.nextButton, UiFactory.RightMiddle, new Vector2(-ArrowInset, 0f));
        BuildDots(ui, rect, scroll);

        popup.closeButton = ui.CloseButton(rect);
        UiFactory.CentreAt(popup.closeButton, UiFactory.TopRight, new Vector2(-CloseInset, -CloseInset));

        Image mask = ui.Picture(rect, ArtNames.White, "Story mask");
        mask.PreserveAspect = false;
        mask.Color = Color.Transparent;
        mask.RaycastTarget = true;
        mask.RectTransform.StretchToFill();
        mask.Entity.SetActive(false);
        popup.maskPanel = mask.Entity;

        ScreenFocus focus = popup.AddFocus(ui, popup.CloseClick, null);
        focus.reachable = item => OnShownPage(popup, item);
        focus.sideways = dx =>
        {
            int before = scroll.CurrentPage;
            if (dx > 0) scroll.NextScreen();
            else scroll.PreviousScreen();
            return scroll.CurrentPage != before;
        };
    }

    /// <summary>
    /// The ring reaches the buttons over the map and the nodes of the page shown, not those of other pages; during
    /// the story it reaches nothing, as the mask lets no tap through.
    /// </summary>
    private static bool OnShownPage(SellectLevelPopup popup, Selectable item)
    {
        if (popup.StoryPlaying) return false;
        ElementLevel? node = item.Entity.GetComponent<ElementLevel>();
        if (node is null) return true;
        return (node.level - 1) / NodesPerPage == popup.scrollSnapRect.CurrentPage;
    }

    private static ElementLevel BuildNode(SellectLevelPopup popup, UiFactory ui, RectTransform page, int index)
    {
        Vector2 share = NodeShare(index);
        Image face = ui.Picture(page, HomePainters.Node, $"Level {index + 1}");
        face.RaycastTarget = true;
        face.RectTransform.Set(share, share, UiFactory.Middle, Vector2.Zero, new Vector2(NodeSize));
        Button button = face.Entity.AddComponent<Button>();
        button.PressedScale = WidgetStyle.ButtonPressedScale;
        button.PressedTint = Color.White;

        OutlinedLabel number = OutlinedLabel.Create(face.RectTransform, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), NodeTextSize, "Number");
        number.RectTransform.Place(UiFactory.Middle, new Vector2(0f, 4f), new Vector2(NodeSize * 0.8f, NodeSize * 0.6f));
        Image lockIcon = ui.Picture(face.RectTransform, ArtNames.Icon("lock"), "Lock");
        lockIcon.RectTransform.Place(UiFactory.Middle, Vector2.Zero, new Vector2(LockSize));

        RectTransform stars = UiFactory.Element(face.RectTransform, "Stars", UiFactory.Middle, new Vector2(0f, -StarsBelow), new Vector2(StarSpacing * StarsPerNode, StarSize));
        var icons = new Entity[StarsPerNode];
        for (int s = 0; s < StarsPerNode; s++)
        {
            float x = (s - (StarsPerNode - 1) * 0.5f) * StarSpacing;
            float lift = s == (StarsPerNode - 1) / 2 ? MiddleStarLift : 0f;
            Image empty = ui.Picture(stars, ArtNames.Icon("star_empty"), $"Slot {s + 1}");
            empty.RectTransform.Place(UiFactory.Middle, new Vector2(x, lift), new Vector2(StarSize));
            Image lit = ui.Picture(empty.RectTransform, ArtNames.Icon("star"), "Star");
            lit.RectTransform.StretchToFill();
            icons[s] = lit.Entity;
        }

        ElementLevel node = face.Entity.AddComponent<ElementLevel>();
        node.txtLevel = number;
        node.sellectLevelButton = button;
        node.iconLock = lockIcon.Entity;
        node.starRoot = stars.Entity;
        node.starIcon = icons;
        node.face = face;
        node.openSprite = ui.Sprites.Get(HomePainters.Node);
        node.lockedSprite = ui.Sprites.Get(HomePainters.NodeLocked);
        return node;
    }

    /// <summary>Dots from each node to the next, under the nodes.</summary>
    private static void BuildPath(UiFactory ui, RectTransform page)
    {
        for (int n = 0; n + 1 < NodesPerPage; n++)
        {
            Vector2 from = NodeShare(n), to = NodeShare(n + 1);
            for (int d = 0; d < DotsBetweenNodes; d++)
            {
                Vector2 share = Vector2.Lerp(from, to, 0.5f + (d - (DotsBetweenNodes - 1) * 0.5f) * PathDotStep);
                Image dot = ui.Picture(page, HomePainters.PathDot, "Path");
                dot.RectTransform.Set(share, share, UiFactory.Middle, Vector2.Zero, new Vector2(PathDotSize));
            }
        }
    }

    private static SkeletonGraphicAnimator Figure(RectTransform page, string name)
    {
        RectTransform figure = UiFactory.Child(page, name);
        figure.Set(Vector2.Zero, Vector2.Zero, UiFactory.BottomMiddle, Vector2.Zero, FigureSize);
        SkeletonGraphic graphic = figure.Entity.AddComponent<SkeletonGraphic>();
        graphic.RaycastTarget = false;
        SkeletonGraphicAnimator animator = figure.Entity.AddComponent<SkeletonGraphicAnimator>();
        animator.graphic = graphic;
        animator.Play("idle", loop: true);
        return animator;
    }

    private static void BuildDots(UiFactory ui, RectTransform rect, ScrollSnapRect2 scroll)
    {
        RectTransform row = UiFactory.Element(rect, "Page dots", UiFactory.BottomMiddle, new Vector2(0f, DotsY), new Vector2(DotSpacing * PageCount, DotSize));
        scroll.pageDots = new Entity[PageCount];
        for (int i = 0; i < PageCount; i++)
        {
            Image dot = ui.Picture(row, ArtNames.ToggleKnob, $"Dot {i + 1}");
            dot.RectTransform.Set(UiFactory.LeftMiddle, UiFactory.LeftMiddle, UiFactory.Middle, new Vector2(DotSpacing * (i + 0.5f), 0f), new Vector2(DotSize));
            dot.Color = new Color(255, 255, 255, 120);
            Image selected = ui.Picture(dot.RectTransform, ArtNames.Icon("star"), "Selected");
            selected.RectTransform.StretchToFill();
            scroll.pageDots[i] = selected.Entity;
        }
        scroll.pageSelectionIcons = row;
    }
}
