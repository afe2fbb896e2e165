using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// The look the house widgets share: text colours and sizes, and where the art kit's sprites keep their faces.
/// Sizes are reference units of the 1920×1080 canvas, which equal the kit's sprite pixels at scale 1.
/// </summary>
public static class WidgetStyle
{
    /// <summary>The kit's warm near-black outline, used for the rim round light text.</summary>
    public static readonly Color Outline = new(0x2B, 0x1B, 0x12);
    public static readonly Color LightText = Color.White;
    /// <summary>Text on cream panels and cards.</summary>
    public static readonly Color DarkText = new(0x5A, 0x36, 0x1E);
    /// <summary>Quieter text on cream: captions, names under icons.</summary>
    public static readonly Color SoftText = new(0x8A, 0x62, 0x40);

    public const float TitleSize = 60f;
    public const float BigButtonTextSize = 50f;
    public const float SmallButtonTextSize = 40f;
    public const float BodyTextSize = 36f;
    public const float CaptionSize = 24f;

    /// <summary>Thickness of the dark rim round light text, and how far its shadow drops.</summary>
    public const float TextRim = 3.5f;
    public const float TextShadowDrop = 5f;

    // The kit's buttons: a face standing on a darker side. Both the big and the small sprites are this tall, and
    // the face's middle sits FaceLift above the sprite's middle, sinking by PressTravel while pressed.
    public const float ButtonSpriteHeight = 150f;
    public const float BigButtonSpriteWidth = 360f;
    public const float ButtonFaceLift = 12.5f;
    public const float ButtonPressTravel = 10f;
    /// <summary>Share of the face an icon alone fills; beside a label it is a little smaller.</summary>
    public const float ButtonIconShare = 0.62f;
    /// <summary>Space between an icon and the label beside it, as a share of the icon.</summary>
    public const float ButtonIconGapShare = 0.12f;
    /// <summary>Side margin of a button's label inside the face, as a share of the button's height.</summary>
    public const float ButtonTextMargin = 0.22f;
    /// <summary>Pressed buttons shrink this much, on top of the sprite swap.</summary>
    public const float ButtonPressedScale = 0.96f;

    // The kit's popup: a blue frame round a cream board; the board starts this far in from each side.
    public const float PopupBoardLeft = 35f, PopupBoardRight = 35f, PopupBoardTop = 30f, PopupBoardBottom = 41f;
    /// <summary>The ribbon's band sits this far above the middle of its sprite (the tails hang below it).</summary>
    public const float RibbonBandLift = 16f;
    public const float RibbonHeight = 136f;
    /// <summary>How far the ribbon rises above the popup's top edge.</summary>
    public const float RibbonOverhang = 62f;
    public const float CloseButtonSize = 112f;
    /// <summary>The close button's centre, measured in from the popup's top-right corner.</summary>
    public static readonly Vector2 CloseButtonInset = new(30f, 30f);

    public const float ToggleWidth = 168f, ToggleHeight = 96f, ToggleKnobSize = 96f;
    public const float SliderHeight = 64f, SliderHandleSize = 88f;
    public const float ProgressBarHeight = 72f;
    public const float PillHeight = 84f;
    public const float PillIconSize = 96f;

    public const float PopupOpenSeconds = 0.28f;
    public const float PopupCloseSeconds = 0.16f;
    public const float PopupStartScale = 0.75f;
    public const float ToggleSlideSeconds = 0.15f;
}
