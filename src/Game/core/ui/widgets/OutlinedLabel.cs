using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// Bold light text with a dark rim and a soft drop shadow, the way the game writes on buttons, ribbons and
/// counters. The toolkit's labels have no outline effect, so the rim is the same text drawn a few times around
/// the main label (and the shadow once more below it), all in one rectangle. Changing a property here changes
/// every copy; the copies are plain text (no colour tags), so the rim stays one colour.
/// <code>OutlinedLabel title = OutlinedLabel.Create(parent, "Settings", WidgetStyle.TitleSize);</code>
/// </summary>
public sealed class OutlinedLabel : Behaviour
{
    /// <summary>Directions the rim copies sit in: the four sides and the four corners (pulled in to the same reach).</summary>
    private static readonly Vector2[] RimDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private Label main = null!;
    private Label shadow = null!;
    private readonly Label[] rim = new Label[RimDirections.Length];
    /// <summary>Shadow, rim and main label, for setting a property on every copy without allocating.</summary>
    private Label[] all = [];
    private float rimWidth;
    private float shadowDrop;

    /// <summary>The label on top; read it for measurements (<see cref="Label.TextSize"/>, <see cref="Label.ShownFontSize"/>).</summary>
    public Label Main => main;

    public RectTransform RectTransform => Entity.GetComponent<RectTransform>()!;

    public string Text
    {
        get => main.Text;
        set { foreach (Label label in all) label.Text = value; }
    }

    public float FontSize
    {
        get => main.FontSize;
        set { foreach (Label label in all) label.FontSize = value; }
    }

    /// <summary>Shrinks the text (down to <paramref name="smallest"/>) until it fits its rectangle.</summary>
    public void FitInside(float smallest)
    {
        foreach (Label label in all)
        {
            label.MinFontSize = smallest;
            label.BestFit = true;
            label.Wrap = false;
        }
    }

    public Color Color
    {
        get => main.Color;
        set => main.Color = value;
    }

    public Color RimColor
    {
        get => rim[0].Color;
        set
        {
            for (int i = 0; i < rim.Length; i++) rim[i].Color = value;
            shadow.Color = ShadowOf(value);
        }
    }

    public HorizontalAlignment Alignment
    {
        get => main.HorizontalAlignment;
        set { foreach (Label label in all) label.HorizontalAlignment = value; }
    }

    /// <summary>Reference units; 0 draws no rim.</summary>
    public float RimWidth
    {
        get => rimWidth;
        set
        {
            rimWidth = MathF.Max(0f, value);
            for (int i = 0; i < rim.Length; i++)
            {
                rim[i].Enabled = rimWidth > 0f;
                rim[i].RectTransform.AnchoredPosition = RimDirections[i] * rimWidth;
            }
        }
    }

    /// <summary>Reference units below the text; 0 draws no shadow.</summary>
    public float ShadowDrop
    {
        get => shadowDrop;
        set
        {
            shadowDrop = MathF.Max(0f, value);
            shadow.Enabled = shadowDrop > 0f;
            shadow.RectTransform.AnchoredPosition = new Vector2(0f, -shadowDrop - rimWidth * 0.5f);
        }
    }

    /// <summary>
    /// A label stretched over <paramref name="parent"/>, centred both ways, in the house text style. Move or
    /// resize it through <see cref="RectTransform"/>.
    /// </summary>
    public static OutlinedLabel Create(RectTransform parent, string text, float fontSize, string name = "Label")
    {
        RectTransform root = UiFactory.Child(parent, name);
        root.StretchToFill();
        var outlined = root.Entity.AddComponent<OutlinedLabel>();
        // Children draw in order: the shadow first, then the rim, the main text last on top.
        outlined.shadow = outlined.Copy(root, "Shadow");
        for (int i = 0; i < outlined.rim.Length; i++) outlined.rim[i] = outlined.Copy(root, "Rim");
        outlined.main = outlined.Copy(root, "Text");
        outlined.all = [outlined.shadow, .. outlined.rim, outlined.main];
        outlined.Text = text;
        outlined.FontSize = fontSize;
        outlined.Color = WidgetStyle.LightText;
        outlined.RimColor = WidgetStyle.Outline;
        outlined.RimWidth = WidgetStyle.TextRim;
        outlined.ShadowDrop = WidgetStyle.TextShadowDrop;
        return outlined;
    }

    private Label Copy(RectTransform root, string name)
    {
        RectTransform rect = UiFactory.Child(root, name);
        rect.StretchToFill();
        var label = rect.Entity.AddComponent<Label>();
        label.Bold = true;
        label.RichText = false;
        label.Wrap = false;
        label.RaycastTarget = false;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalTextAlignment.Middle;
        return label;
    }

    private static Color ShadowOf(Color rimColor) => new(rimColor.R, rimColor.G, rimColor.B, (byte)(rimColor.A * 3 / 5));

}
