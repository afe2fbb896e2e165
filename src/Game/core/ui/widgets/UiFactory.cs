using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// Builds the house widgets from the art kit's sprites. Every builder makes its widget as a child of
/// <c>parent</c>, centred in it at the widget's natural size; place it afterwards through its rectangle
/// (<c>button.Transform</c>'s <see cref="RectTransform"/>, e.g. <c>Rect(button).Place(anchor, position, size)</c>).
/// <code>var ui = new UiFactory();   // the game's sprites; or new UiFactory(sprites)
/// HouseButton play = ui.BigButton(panel, "green", "Play", icon: "play");
/// play.OnClick.AddListener(StartLevel);</code>
/// </summary>
public sealed class UiFactory
{
    // Anchor points of a parent's rectangle.
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);
    public static readonly Vector2 TopMiddle = new(0.5f, 1f);
    public static readonly Vector2 BottomMiddle = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Knobs and handles darken a touch while held, so a finger sees it has them.</summary>
    private static readonly Color PressedKnobTint = new(225, 225, 225, 255);
    /// <summary>Labels that fit themselves shrink no further than this share of their size.</summary>
    private const float SmallestTextShare = 0.5f;

    /// <summary>An icon beside a label sits this share of the label margin in from the face's left end.</summary>
    private const float ButtonIconInsetShare = 0.7f;
    /// <summary>A square button's label keeps half the side margin of a wide one.</summary>
    private const float SmallButtonMarginShare = 0.5f;

    /// <summary>The ribbon spans this share of its popup's width (leaving room for the close button).</summary>
    private const float RibbonWidthShare = 0.62f;
    private const float PopupTitleShare = 0.85f;
    /// <summary>Height of the title's rectangle on the ribbon's band, as a share of the ribbon.</summary>
    private const float RibbonTextHeightShare = 0.55f;

    private const float ProgressTextSize = 30f;

    public const float DefaultPillWidth = 260f;
    /// <summary>How far a pill's icon hangs out past the pill's left end, as a share of the icon.</summary>
    private const float PillIconOverhang = 0.2f;
    /// <summary>Room the amount leaves at the left (over the icon) and at the right end, as shares of the icon and the pill's height.</summary>
    private const float PillTextLeftShare = 0.8f, PillTextRightShare = 0.3f;
    /// <summary>The "+" button: its size, its inset from the pill's right end, and the room it takes from the amount, as shares of the pill's height.</summary>
    private const float PlusButtonShare = 0.8f, PlusButtonInset = 0.06f, PlusRoomShare = 0.9f;
    /// <summary>The "+" on it, as a share of the pill's height.</summary>
    private const float PlusTextShare = 0.62f;

    public const float DefaultDotSize = 36f, DefaultDotSpacing = 52f;
    /// <summary>A toast's text keeps this share of its height clear at each end.</summary>
    private const float ToastMarginShare = 0.35f;

    public UiFactory(SpriteLibrary sprites) => Sprites = sprites;

    /// <summary>Builds with the game's sprites (<see cref="GameArt"/>).</summary>
    public UiFactory() : this(GameArt.Sprites)
    {
    }

    public SpriteLibrary Sprites { get; }

    /// <summary>The rectangle of any widget or element.</summary>
    public static RectTransform Rect(Component widget) =>
        widget.Entity.GetComponent<RectTransform>() ?? widget.Entity.AddComponent<RectTransform>();

    /// <summary>
    /// A child element of the default size hung at the middle of <paramref name="parent"/>, whatever the parent's
    /// pivot (a bare new child keeps its parent's pivot point instead).
    /// </summary>
    public static RectTransform Child(RectTransform parent, string name)
    {
        RectTransform rect = parent.CreateChild(name);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>Hangs a widget's centre at <paramref name="anchor"/> of its parent, moved by <paramref name="position"/>; its size stays.</summary>
    public static RectTransform CentreAt(Component widget, Vector2 anchor, Vector2 position)
    {
        RectTransform rect = Rect(widget);
        rect.Set(anchor, anchor, Middle, position, rect.SizeDelta);
        return rect;
    }

    /// <summary>An empty element hung at <paramref name="anchor"/> of its parent (pivot at the same spot of itself).</summary>
    public static RectTransform Element(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        RectTransform rect = Child(parent, name);
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>An empty element covering its parent, inset by the given margins.</summary>
    public static RectTransform Inset(RectTransform parent, string name, float left, float right, float top, float bottom)
    {
        RectTransform rect = Child(parent, name);
        StretchInside(rect, left, right, top, bottom);
        return rect;
    }

    /// <summary>Stretches <paramref name="rect"/> over its parent, inset by the given margins.</summary>
    public static void StretchInside(RectTransform rect, float left, float right, float top = 0f, float bottom = 0f) =>
        rect.Set(Vector2.Zero, Vector2.One, Middle, new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f),
            new Vector2(-left - right, -top - bottom));

    // ---- canvases and placed pieces ------------------------------------------------------------------------

    /// <summary>Canvases scale the 1920×1080 layout halfway between keeping its width and keeping its height.</summary>
    public const float CanvasMatch = 0.5f;

    /// <summary>A root canvas of its own in <paramref name="scene"/>.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder) => SetUpCanvas(scene.CreateEntity(name), sortOrder);

    /// <summary>A root canvas under an object without a canvas (a service that keeps its own overlay).</summary>
    public static Canvas Canvas(Transform parent, string name, int sortOrder) =>
        SetUpCanvas(parent.Entity.Scene.CreateEntity(name, parent), sortOrder);

    private static Canvas SetUpCanvas(Entity entity, int sortOrder)
    {
        Canvas canvas = entity.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = CanvasMatch;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element covering its parent.</summary>
    public static RectTransform Cover(RectTransform parent, string name)
    {
        RectTransform rect = Child(parent, name);
        rect.StretchToFill();
        return rect;
    }

    /// <summary>
    /// A sprite hung at <paramref name="anchor"/> of its parent at <paramref name="size"/> (HUD pieces, art);
    /// nine-slice sprites stretch by their border.
    /// </summary>
    public Image Image(RectTransform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size, string? name = null)
    {
        Image image = NewImage(parent, name ?? sprite, sprite);
        image.Type = image.Sprite is { IsNineSlice: true } ? ImageType.Sliced : ImageType.Simple;
        image.RectTransform.Place(anchor, position, size);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A sprite at its own pixel size (icons, knobs).</summary>
    public Image Picture(RectTransform parent, string sprite, string? name = null)
    {
        Image image = NewImage(parent, name ?? sprite, sprite);
        image.SetNativeSize();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A nine-slice sprite (panels, popups) at <paramref name="size"/>.</summary>
    public Image Sliced(RectTransform parent, string sprite, Vector2 size, string? name = null)
    {
        Image image = NewImage(parent, name ?? sprite, sprite);
        image.Type = ImageType.Sliced;
        image.RectTransform.SizeDelta = size;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Plain text in one colour (dark on cream by default), centred in a rectangle of <paramref name="size"/>.</summary>
    public static Label Text(RectTransform parent, string text, float fontSize, Vector2 size, Color? color = null, bool bold = false,
        string name = "Text")
    {
        RectTransform rect = Child(parent, name);
        rect.SizeDelta = size;
        var label = rect.Entity.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Color = color ?? WidgetStyle.DarkText;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalTextAlignment.Middle;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Bold text in one colour hung at <paramref name="anchor"/> of its parent in a rectangle of <paramref name="size"/>.</summary>
    public static Label Text(RectTransform parent, string name, string text, float fontSize, Color color, Vector2 anchor,
        Vector2 position, Vector2 size)
    {
        Label label = Text(parent, text, fontSize, size, color, bold: true, name);
        label.RectTransform.Place(anchor, position, size);
        return label;
    }

    /// <summary>House-style light text with a dark rim, in a rectangle of <paramref name="size"/>.</summary>
    public static OutlinedLabel Title(RectTransform parent, string text, float fontSize, Vector2 size)
    {
        OutlinedLabel label = OutlinedLabel.Create(parent, text, fontSize, "Title");
        label.RectTransform.Place(Middle, Vector2.Zero, size);
        return label;
    }

    /// <summary>A sky (or any vertical ramp) covering its parent.</summary>
    public VerticalGradient Gradient(RectTransform parent, Color top, Color bottom)
    {
        RectTransform rect = Child(parent, "Gradient");
        rect.StretchToFill();
        var gradient = rect.Entity.AddComponent<VerticalGradient>();
        gradient.TopColor = top;
        gradient.BottomColor = bottom;
        gradient.Sprite = Sprites.Get(ArtNames.White);
        gradient.RaycastTarget = false;
        return gradient;
    }

    /// <summary>The warm dark that covers the screen behind a popup; it catches pointers so nothing behind reacts.</summary>
    public Image DimOverlay(RectTransform parent)
    {
        Image dim = NewImage(parent, "Dim", ArtNames.Dim);
        dim.RectTransform.StretchToFill();
        return dim;
    }

    // ---- buttons -------------------------------------------------------------------------------------------

    /// <summary>A wide button of one of <see cref="ArtNames.ButtonColours"/> with a label, an icon, or both (icon on the left).</summary>
    public HouseButton BigButton(RectTransform parent, string colour, string? label, string? icon = null,
        float width = WidgetStyle.BigButtonSpriteWidth, float height = WidgetStyle.ButtonSpriteHeight)
    {
        HouseButton button = NewButton(parent, $"Button {label ?? icon}", colour, small: false, new Vector2(width, height));
        float iconSize = height * WidgetStyle.ButtonIconShare;
        float margin = height * WidgetStyle.ButtonTextMargin;
        float fontSize = WidgetStyle.BigButtonTextSize * MathF.Min(1f, height / WidgetStyle.ButtonSpriteHeight);
        if (icon is not null) button.Icon = FaceIcon(button, icon, iconSize, 0f);
        if (label is null) return button;
        if (icon is null)
        {
            button.Label = FaceLabel(button, label, fontSize, margin, margin);
            return button;
        }
        float gap = iconSize * WidgetStyle.ButtonIconGapShare;
        float iconInset = margin * ButtonIconInsetShare;
        button.Label = FaceLabel(button, label, fontSize, margin + iconSize + gap, margin);
        button.GroupIconWithLabel(gap, -width * 0.5f + iconInset + iconSize * 0.5f);
        return button;
    }

    /// <summary>A square button with an icon (or a short label, such as "+") on its face.</summary>
    public HouseButton SmallButton(RectTransform parent, string colour, string? icon, string? label = null, float size = WidgetStyle.ButtonSpriteHeight)
    {
        HouseButton button = NewButton(parent, $"Small button {icon ?? label}", colour, small: true, new Vector2(size, size));
        if (icon is not null) button.Icon = FaceIcon(button, icon, size * WidgetStyle.ButtonIconShare, 0f);
        if (label is not null)
        {
            float margin = size * WidgetStyle.ButtonTextMargin * SmallButtonMarginShare;
            button.Label = FaceLabel(button, label, WidgetStyle.SmallButtonTextSize * size / WidgetStyle.ButtonSpriteHeight, margin, margin);
        }
        return button;
    }

    private HouseButton NewButton(RectTransform parent, string name, string colour, bool small, Vector2 size)
    {
        if (!HouseButton.IsKnownColour(colour))
        {
            Log.Warning($"There is no '{colour}' button; '{name}' is green instead.");
            colour = ArtNames.ButtonColours[0];
        }
        Image background = NewImage(parent, name, ArtNames.Button(colour, small));
        background.Type = ImageType.Sliced;
        background.RectTransform.SizeDelta = size;
        var button = background.Entity.AddComponent<Button>();
        // The pressed sprite is the pressed look; a tint would darken it twice.
        button.PressedTint = Color.White;
        button.PressedScale = WidgetStyle.ButtonPressedScale;
        RectTransform face = Child(background.RectTransform, "Face");
        face.StretchToFill();
        var house = background.Entity.AddComponent<HouseButton>();
        house.InitColoured(Sprites, colour, small, button, background, face);
        return house;
    }

    private Image FaceIcon(HouseButton button, string icon, float size, float x)
    {
        Image image = Picture(button.Face, ArtNames.Icon(icon), "Icon");
        image.RectTransform.Place(Middle, new Vector2(x, 0f), new Vector2(size, size));
        return image;
    }

    private static OutlinedLabel FaceLabel(HouseButton button, string text, float fontSize, float left, float right)
    {
        OutlinedLabel label = OutlinedLabel.Create(button.Face, text, fontSize);
        StretchInside(label.RectTransform, left, right);
        label.FitInside(fontSize * SmallestTextShare);
        return label;
    }

    // ---- popup ---------------------------------------------------------------------------------------------

    /// <summary>
    /// A popup covering <paramref name="parent"/> (best a full-screen layer), its window of <paramref name="size"/>
    /// in the middle. It is built shut: call <see cref="HousePopup.Open"/>.
    /// </summary>
    public HousePopup Popup(RectTransform parent, string title, Vector2 size)
    {
        RectTransform root = Child(parent, $"Popup {title}");
        root.StretchToFill();
        var group = root.Entity.AddComponent<CanvasGroup>();
        Image dim = DimOverlay(root);

        Image window = Sliced(root, ArtNames.Popup, size, "Window");
        // The window catches pointers too, so a press on its board never reaches the dim.
        window.RaycastTarget = true;
        RectTransform windowRect = window.RectTransform;
        windowRect.AnchoredPosition = new Vector2(0f, -WidgetStyle.RibbonOverhang * 0.5f);

        RectTransform content = Inset(windowRect, "Content", WidgetStyle.PopupBoardLeft, WidgetStyle.PopupBoardRight,
            WidgetStyle.PopupBoardTop + WidgetStyle.RibbonHeight - WidgetStyle.RibbonOverhang, WidgetStyle.PopupBoardBottom);

        float ribbonWidth = MathF.Min(size.X * RibbonWidthShare, size.X - 2f * WidgetStyle.CloseButtonSize);
        Image ribbon = Sliced(windowRect, ArtNames.PopupRibbon, new Vector2(ribbonWidth, WidgetStyle.RibbonHeight), "Ribbon");
        ribbon.RectTransform.Place(TopMiddle, new Vector2(0f, WidgetStyle.RibbonOverhang), new Vector2(ribbonWidth, WidgetStyle.RibbonHeight));
        OutlinedLabel titleLabel = RibbonTitle(ribbon.RectTransform, title, WidgetStyle.TitleSize * PopupTitleShare);

        HouseButton close = CloseButton(windowRect);
        Rect(close).Place(Vector2.One, -WidgetStyle.CloseButtonInset + new Vector2(WidgetStyle.CloseButtonSize * 0.5f),
            new Vector2(WidgetStyle.CloseButtonSize));

        var popup = root.Entity.AddComponent<HousePopup>();
        popup.Init(group, dim, windowRect, content, titleLabel, close);
        root.Entity.SetActive(false);
        return popup;
    }

    /// <summary>A title written on the band of a ribbon sprite (not over the whole sprite: its tails hang below the band).</summary>
    public static OutlinedLabel RibbonTitle(RectTransform ribbon, string title, float fontSize)
    {
        OutlinedLabel label = OutlinedLabel.Create(ribbon, title, fontSize, "Title");
        float textHeight = WidgetStyle.RibbonHeight * RibbonTextHeightShare;
        StretchInside(label.RectTransform, WidgetStyle.RibbonHeight, WidgetStyle.RibbonHeight,
            (WidgetStyle.RibbonHeight - textHeight) * 0.5f - WidgetStyle.RibbonBandLift,
            (WidgetStyle.RibbonHeight - textHeight) * 0.5f + WidgetStyle.RibbonBandLift);
        label.FitInside(fontSize * SmallestTextShare);
        return label;
    }

    /// <summary>The round red close button with its cross.</summary>
    public HouseButton CloseButton(RectTransform parent)
    {
        Image background = NewImage(parent, "Close", ArtNames.CloseButton);
        background.RectTransform.SizeDelta = new Vector2(WidgetStyle.CloseButtonSize);
        var button = background.Entity.AddComponent<Button>();
        button.PressedTint = Color.White;
        button.PressedScale = WidgetStyle.ButtonPressedScale;
        RectTransform face = Child(background.RectTransform, "Face");
        face.StretchToFill();
        var house = background.Entity.AddComponent<HouseButton>();
        house.InitDrawn(button, background, face, Sprites.Get(ArtNames.CloseButton), Sprites.Get(ArtNames.CloseButtonPressed));
        return house;
    }

    // ---- value widgets -------------------------------------------------------------------------------------

    /// <summary>An on/off switch at the kit's size.</summary>
    public HouseToggle Toggle(RectTransform parent, bool isOn)
    {
        RectTransform root = Child(parent, "Toggle");
        root.SizeDelta = new Vector2(WidgetStyle.ToggleWidth, WidgetStyle.ToggleHeight);
        Image off = Picture(root, ArtNames.ToggleOff, "Off");
        Image on = Picture(root, ArtNames.ToggleOn, "On");
        off.RaycastTarget = on.RaycastTarget = true;
        Image knob = Picture(root, ArtNames.ToggleKnob, "Knob");
        knob.RectTransform.SizeDelta = new Vector2(WidgetStyle.ToggleKnobSize);

        var toggle = root.Entity.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.OnGraphic = on;
        toggle.OffGraphic = off;
        toggle.TargetGraphic = knob;
        toggle.PressedTint = PressedKnobTint;
        var house = root.Entity.AddComponent<HouseToggle>();
        house.Init(toggle, knob.RectTransform, (WidgetStyle.ToggleWidth - WidgetStyle.ToggleKnobSize) * 0.5f);
        return house;
    }

    /// <summary>
    /// A horizontal slider <paramref name="width"/> wide: an orange fill up to a round handle. The handle's
    /// centre runs between the centres of the track's rounded ends, and the fill always reaches under it.
    /// </summary>
    public Slider Slider(RectTransform parent, float width, float min = 0f, float max = 1f, float value = 0.5f)
    {
        float height = WidgetStyle.SliderHeight, end = height * 0.5f;
        Image track = Sliced(parent, ArtNames.SliderTrack, new Vector2(width, height), "Slider");
        track.RaycastTarget = true;
        RectTransform root = track.RectTransform;

        RectTransform fillArea = Inset(root, "Fill area", end, end, 0f, 0f);
        Image fill = Sliced(fillArea, ArtNames.SliderFill, Vector2.Zero, "Fill");
        GrowFromLeft(fill.RectTransform, end);

        RectTransform handleArea = Inset(root, "Handle area", end, end, 0f, 0f);
        Image handle = Picture(handleArea, ArtNames.SliderHandle, "Handle");
        handle.RaycastTarget = true;
        handle.RectTransform.Set(Vector2.Zero, Vector2.UnitY, Middle, Vector2.Zero,
            new Vector2(WidgetStyle.SliderHandleSize, WidgetStyle.SliderHandleSize - height));

        var slider = root.Entity.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.PressedTint = PressedKnobTint;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A progress bar <paramref name="width"/> wide with a centred label (see <see cref="ProgressBar.ShowsPercent"/>).</summary>
    public ProgressBar ProgressBar(RectTransform parent, float width, float value = 0f, bool showsPercent = true)
    {
        float height = WidgetStyle.ProgressBarHeight, end = height * 0.5f;
        Image frame = Sliced(parent, ArtNames.ProgressFrame, new Vector2(width, height), "Progress bar");
        RectTransform root = frame.RectTransform;
        RectTransform fillArea = Inset(root, "Fill area", end, end, 0f, 0f);
        Image fill = Sliced(fillArea, ArtNames.ProgressFill, Vector2.Zero, "Fill");
        GrowFromLeft(fill.RectTransform, end);
        OutlinedLabel label = OutlinedLabel.Create(root, "", ProgressTextSize, "Value");
        // Text inside a bar sits on the fill: a shorter shadow keeps it off the frame's edge.
        label.ShadowDrop = WidgetStyle.TextShadowDrop * 0.5f;

        var bar = root.Entity.AddComponent<ProgressBar>();
        bar.ShowsPercent = showsPercent;
        bar.Init(frame, fill, label);
        bar.Value = value;
        return bar;
    }

    /// <summary>
    /// A fill that grows from the left end of its area (driven by its right anchor) and reaches <paramref name="end"/>
    /// past each side, so its rounded ends show beyond the area the value runs over.
    /// </summary>
    private static void GrowFromLeft(RectTransform fill, float end) =>
        fill.Set(Vector2.Zero, Vector2.UnitY, LeftMiddle, new Vector2(-end, 0f), new Vector2(2f * end, 0f));

    /// <summary>A HUD counter <paramref name="width"/> wide for an icon such as "coin", "life" or "card".</summary>
    public BalancePill BalancePill(RectTransform parent, string icon, int amount, float width = DefaultPillWidth, bool withPlus = false)
    {
        float height = WidgetStyle.PillHeight;
        RectTransform root = Child(parent, $"Balance {icon}");
        root.SizeDelta = new Vector2(width, height);
        Image back = Sliced(root, ArtNames.PanelDark, new Vector2(width, height), "Back");
        back.RectTransform.StretchToFill();

        // The icon hangs over the pill's left end, a little bigger than the pill is tall.
        float iconSize = WidgetStyle.PillIconSize;
        Image iconImage = Picture(root, ArtNames.Icon(icon), "Icon");
        iconImage.RectTransform.Place(LeftMiddle, new Vector2(-iconSize * PillIconOverhang, 0f), new Vector2(iconSize));

        HouseButton? plus = null;
        float right = height * PillTextRightShare;
        if (withPlus)
        {
            float plusSize = height * PlusButtonShare;
            plus = SmallButton(root, "green", null, "+", plusSize);
            plus.Label!.FontSize = height * PlusTextShare;
            Rect(plus).Place(RightMiddle, new Vector2(-height * PlusButtonInset, 0f), new Vector2(plusSize));
            right = height * PlusRoomShare;
        }

        OutlinedLabel label = OutlinedLabel.Create(root, "", WidgetStyle.BodyTextSize, "Amount");
        StretchInside(label.RectTransform, iconSize * PillTextLeftShare, right);
        label.FitInside(WidgetStyle.CaptionSize);

        var pill = root.Entity.AddComponent<BalancePill>();
        pill.Init(iconImage, label, plus, amount);
        return pill;
    }

    // ---- pages and messages --------------------------------------------------------------------------------

    /// <summary>
    /// A horizontally paged scroll view of <paramref name="size"/> with <paramref name="pages"/> empty pages,
    /// each the size of the view: fill them through <see cref="Page"/>.
    /// </summary>
    public static ScrollView PagedScrollView(RectTransform parent, Vector2 size, int pages)
    {
        pages = Math.Max(1, pages);
        RectTransform viewport = Child(parent, "Scroll view");
        viewport.SizeDelta = size;
        RectTransform content = Child(viewport, "Content");
        content.Set(Vector2.Zero, Vector2.UnitY, LeftMiddle, Vector2.Zero, new Vector2(size.X * pages, 0f));
        for (int i = 0; i < pages; i++)
        {
            RectTransform page = Child(content, $"Page {i + 1}");
            page.Set(Vector2.Zero, Vector2.UnitY, LeftMiddle, new Vector2(size.X * i, 0f), new Vector2(size.X, 0f));
        }
        var scroll = viewport.Entity.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Paging = true;
        return scroll;
    }

    /// <summary>Page <paramref name="index"/> (from 0) of a view made by <see cref="PagedScrollView"/>.</summary>
    public static RectTransform Page(ScrollView scroll, int index) =>
        scroll.Content!.Transform.GetChild(index).Entity.GetComponent<RectTransform>()!;

    /// <summary>A row of page dots for <paramref name="scroll"/>, <paramref name="spacing"/> apart.</summary>
    public PageDots PageDots(RectTransform parent, ScrollView scroll, float dotSize = DefaultDotSize, float spacing = DefaultDotSpacing)
    {
        int count = scroll.PageCount > 0 ? scroll.PageCount : Math.Max(1, scroll.Content?.Transform.ChildCount ?? 1);
        RectTransform root = Child(parent, "Page dots");
        root.SizeDelta = new Vector2(spacing * count, dotSize);
        var dots = new Image[count];
        for (int i = 0; i < count; i++)
        {
            dots[i] = Picture(root, ArtNames.ToggleKnob, $"Dot {i + 1}");
            dots[i].RectTransform.Set(LeftMiddle, LeftMiddle, Middle, new Vector2(spacing * (i + 0.5f), 0f), new Vector2(dotSize));
        }
        var pageDots = root.Entity.AddComponent<PageDots>();
        pageDots.Init(scroll, dots);
        return pageDots;
    }

    /// <summary>A message pill <paramref name="size"/> large that shows nothing until <see cref="Widgets.Toast.Show"/>.</summary>
    public Toast Toast(RectTransform parent, Vector2 size)
    {
        Image back = Sliced(parent, ArtNames.PanelDark, size, "Toast");
        var group = back.Entity.AddComponent<CanvasGroup>();
        // The HUD pill is see-through; a message over busy panels reads better on two of them.
        Sliced(back.RectTransform, ArtNames.PanelDark, size, "Shade").RectTransform.StretchToFill();
        OutlinedLabel label = OutlinedLabel.Create(back.RectTransform, "", WidgetStyle.BodyTextSize, "Message");
        float margin = size.Y * ToastMarginShare;
        StretchInside(label.RectTransform, margin, margin);
        label.FitInside(WidgetStyle.CaptionSize);
        var toast = back.Entity.AddComponent<Toast>();
        toast.Init(group, label);
        return toast;
    }

    private Image NewImage(RectTransform parent, string name, string sprite)
    {
        RectTransform rect = Child(parent, name);
        var image = rect.Entity.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        return image;
    }
}
