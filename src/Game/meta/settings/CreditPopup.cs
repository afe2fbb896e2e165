/*
 * Shows a fixed list of text rows in a popup window laid out in code. Register ties the path to
 * Build, which creates the window, the rows and the social button and fills the fields that the
 * instance methods read. Awake then attaches the social button's click, and OnEnable plays the
 * grow animation on the stored window each time the popup is enabled.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// "Popup/CreditPopup", from the settings popup: who made the game and what it is built on. It grows into view;
/// the social button only answers with the click.
/// </summary>
public sealed class CreditPopup : MetaScreen
{
    public const string Path = "Popup/CreditPopup";
    public const string TitleKey = "Credits";
    public const float GrowSeconds = 0.3f;

    /// <summary>The makers, then the libraries the game stands on; written as they are, in every language.</summary>
    public static readonly string[] Lines =
    [
        "Ember Isles",
        "Made by the Ember Isles team: design, code, pictures and sounds",
        "Every picture is painted and every sound synthesised by the game itself",
        "",
        "Built with",
        ".NET and C#",
        "MonoGame (windows, drawing, input and sound, through OpenAL Soft)",
        "Aether.Physics2D (physics)",
        "SkiaSharp (painting the pictures)",
        "FontStashSharp and DejaVu Sans (text)",
    ];

    private static readonly Vector2 WindowSize = new(1200f, 880f);
    private const float LineHeight = 50f, FirstLineSize = 56f, LineSize = 36f;
    private static readonly Vector2 SocialSize = new(120f, 120f);

    public HouseButton closeButton = null!;
    public HouseButton facebookButton = null!;
    public RectTransform popup = null!;

    public static void Register(Runtime runtime) => ScreenRegistry.Register<CreditPopup>(runtime, Path, eUILayer.Popup, Build);

    private static void Build(CreditPopup screen, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = screen.BuildWindow(ui, rect, TitleKey, WindowSize, screen.CloseClick);
        screen.rootAnim = null; // it grows in instead of sliding
        screen.popup = window.Window;
        screen.closeButton = window.CloseButton;
        // The board's side borders and 60 more units come off the window width, which keeps the
        // rows within the board.
        float width = WindowSize.X - WidgetStyle.PopupBoardLeft - WidgetStyle.PopupBoardRight - 60f;
        for (int i = 0; i < Lines.Length; i++)
        {
            // The headings are picked by index, so adding or removing an entry of Lines before
            // "Built with" means changing the 4 here.
            Label line = UiFactory.Text(window.Content, Lines[i], i == 0 ? FirstLineSize : LineSize, new Vector2(width, LineHeight), bold: i == 0 || i == 4);
            line.BestFit = true;
            line.MinFontSize = WidgetStyle.CaptionSize * 0.8f;
            // Rows step down by LineHeight from -20: row 4 sits at -220 and row 9, the last, at
            // -470. The empty entry still takes its step, which makes the gap before the second
            // heading.
            line.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -20f - i * LineHeight), new Vector2(width, LineHeight));
        }
        screen.facebookButton = ui.SmallButton(window.Content, "blue", "rate", size: SocialSize.X);
        // 120 * 0.5 + 10 puts the centre 70 above the bottom edge, leaving 10 beneath the button.
        UiFactory.CentreAt(screen.facebookButton, UiFactory.BottomMiddle, new Vector2(0f, SocialSize.Y * 0.5f + 10f));
    }

    protected override void Awake()
    {
        base.Awake();
        facebookButton.OnClick.AddListener(FbClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GrowIn(popup, GrowSeconds);
    }

    public void CloseClick()
    {
        Click();
        Pop();
    }

    public void FbClick() => Click();
}
