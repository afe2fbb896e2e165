using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// A chunky kit button: the engine's <see cref="Engine.UI.Button"/> on a sprite with a face that carries an
/// optional label and icon. While a pointer holds it, the sprite swaps to the pressed one (the face sinks onto
/// its side), the label and icon sink with it, and the button shrinks a little.
/// Built by <see cref="UiFactory.BigButton"/>, <see cref="UiFactory.SmallButton"/> and <see cref="UiFactory.CloseButton"/>.
/// </summary>
public sealed class HouseButton : Behaviour
{
    private SpriteLibrary? sprites;
    private string? colour;
    private bool small;
    private Sprite normalSprite = null!;
    private Sprite pressedSprite = null!;
    private bool shownPressed;
    private float faceLift;
    private float pressTravel;

    // An icon beside a label: the pair is kept centred on the face as the text's width changes.
    private bool grouped;
    private float groupGap;
    private float leftmostIconX;
    private string? groupedText;
    private ITextMeasurer? groupedMeasurer;

    public Button Button { get; private set; } = null!;
    public Image Background { get; private set; } = null!;
    /// <summary>The button's face: label and icon live here and sink with it.</summary>
    public RectTransform Face { get; private set; } = null!;
    public OutlinedLabel? Label { get; internal set; }
    public Image? Icon { get; internal set; }

    public UiEvent OnClick => Button.OnClick;

    /// <summary>Shows the pressed sprite now (held by a pointer that is over it).</summary>
    public bool ShowsPressed => shownPressed;

    /// <summary>
    /// One of <see cref="ArtNames.ButtonColours"/>, for buttons made in a colour; an unknown colour logs a
    /// warning and keeps the old one.
    /// </summary>
    public string? Colour
    {
        get => colour;
        set
        {
            if (sprites is null || colour is null) return;
            if (value is null || !IsKnownColour(value))
            {
                Log.Warning($"Button '{Name}': there is no '{value}' button; keeping {colour}.");
                return;
            }
            colour = value;
            normalSprite = sprites.Get(ArtNames.Button(colour, small));
            pressedSprite = sprites.Get(ArtNames.Button(colour, small, pressed: true));
            ShowPressed(shownPressed);
        }
    }

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public static bool IsKnownColour(string colour)
    {
        for (int i = 0; i < ArtNames.ButtonColours.Count; i++)
            if (ArtNames.ButtonColours[i] == colour) return true;
        return false;
    }

    /// <summary>A button of a kit colour, nine-sliced at its rectangle's size.</summary>
    internal void InitColoured(SpriteLibrary library, string buttonColour, bool isSmall, Button button, Image background, RectTransform face)
    {
        sprites = library;
        colour = buttonColour;
        small = isSmall;
        Init(button, background, face, library.Get(ArtNames.Button(colour, small)), library.Get(ArtNames.Button(colour, small, pressed: true)));
        // Shorter than its sprite, the button keeps the kit's proportions; taller, it stretches its middle.
        float height = background.RectTransform.SizeDelta.Y;
        float shrink = height > 0f ? MathF.Max(1f, WidgetStyle.ButtonSpriteHeight / height) : 1f;
        background.PixelsPerUnitMultiplier = shrink;
        faceLift = WidgetStyle.ButtonFaceLift / shrink;
        pressTravel = WidgetStyle.ButtonPressTravel / shrink;
        ShowPressed(false);
    }

    /// <summary>A button drawn whole at any size, with its face lift and press travel as shares of its height.</summary>
    internal void InitDrawn(Button button, Image background, RectTransform face, Sprite normal, Sprite pressed)
    {
        Init(button, background, face, normal, pressed);
        float scale = background.RectTransform.SizeDelta.Y / MathF.Max(1f, normal.Source.Height);
        faceLift = WidgetStyle.ButtonFaceLift * scale;
        pressTravel = WidgetStyle.ButtonPressTravel * scale;
        ShowPressed(false);
    }

    private void Init(Button button, Image background, RectTransform face, Sprite normal, Sprite pressed)
    {
        Button = button;
        Background = background;
        Face = face;
        normalSprite = normal;
        pressedSprite = pressed;
    }

    /// <summary>
    /// Keeps the icon just left of the label's text, the two centred together; the label's rectangle must be
    /// centred (its width plus the icon and the gap) to the right of the face's middle.
    /// </summary>
    internal void GroupIconWithLabel(float gap, float leftmostIconCentre)
    {
        grouped = true;
        groupGap = gap;
        leftmostIconX = leftmostIconCentre;
        KeepGroupCentred();
    }

    protected override void LateUpdate()
    {
        bool pressed = Button.IsPressed && Button.IsInteractable();
        if (pressed != shownPressed) ShowPressed(pressed);
        if (grouped) KeepGroupCentred();
    }

    private void KeepGroupCentred()
    {
        if (Label is null || Icon is null) return;
        string text = Label.Text;
        ITextMeasurer measurer = Runtime.Rendering.TextMeasurer;
        if (ReferenceEquals(text, groupedText) && measurer == groupedMeasurer) return;
        groupedText = text;
        groupedMeasurer = measurer;
        // Centred pair: icon, gap, text. The text's middle then always sits half the icon and gap right of the
        // face's middle, so only the icon moves.
        float textWidth = Label.Main.TextSize.X;
        Icon.RectTransform.AnchoredPosition = new Vector2(MathF.Max(leftmostIconX, -(groupGap + textWidth) * 0.5f), 0f);
    }

    protected override void OnDisable()
    {
        if (shownPressed) ShowPressed(false);
    }

    private void ShowPressed(bool pressed)
    {
        shownPressed = pressed;
        if (Background is null) return;
        Background.Sprite = pressed ? pressedSprite : normalSprite;
        Face.AnchoredPosition = new Vector2(0f, pressed ? faceLift - pressTravel : faceLift);
    }
}
