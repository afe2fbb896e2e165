/*
 * Builds and animates the full-screen boss warning. Build makes a canvas, puts this behaviour on a
 * covering root, registers two bands and a sign as pulsing graphics, and hands back the canvas
 * entity switched off. Boss1Show switches that entity on when the intro starts and off when the
 * boss music does; while it is on, Update rewrites the opacity of the registered graphics.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The intro's warning over the whole screen: red bands top and bottom and a warning sign, pulsing.</summary>
public sealed class BossWarningOverlay : Behaviour
{
    public const int CanvasOrder = 40;
    public const float PulsesPerSecond = 1.6f;
    public const float BandHeight = 150f;
    public static readonly Vector2 SignSize = new(300f, 262f);
    private static readonly Color Band = new(200, 30, 20, 150);

    [NotCopied] private readonly List<Graphic> pulsing = new();
    [NotCopied] private float time;

    /// <summary>
    /// Each showing starts at the same point of the pulse: sin 0 gives an alpha of 0.55, rising.
    /// </summary>
    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        // Unscaled time keeps the pulse at its own rate when the game's time scale changes.
        time += Time.UnscaledDeltaTime;
        // Swings between about 0.1 and 1, so the warning dims but does not vanish; at 1.6 pulses a
        // second one cycle lasts 0.625 s.
        float alpha = 0.55f + 0.45f * MathF.Sin(time * MathHelper.TwoPi * PulsesPerSecond);
        foreach (Graphic graphic in pulsing)
        {
            // Only alpha is replaced, so a band keeps its red while its starting alpha of 150
            // gives way to the pulse.
            Color c = graphic.Color;
            graphic.Color = new Color(c.R, c.G, c.B, (byte)(alpha * 255f));
        }
    }

    public static Entity Build(Scene scene)
    {
        Canvas canvas = UiFactory.Canvas(scene, "Boss warning", CanvasOrder);
        RectTransform root = UiFactory.Cover(canvas.RectTransform, "Warning");
        BossWarningOverlay overlay = root.Entity.AddComponent<BossWarningOverlay>();
        overlay.pulsing.Add(Bar(root, UiFactory.TopMiddle));
        overlay.pulsing.Add(Bar(root, UiFactory.BottomMiddle));
        overlay.pulsing.Add(Sign(root));
        canvas.Entity.SetActive(false);
        return canvas.Entity;
    }

    private static Image Bar(RectTransform root, Vector2 anchor)
    {
        RectTransform rect = UiFactory.Child(root, "Band");
        rect.Set(new Vector2(0f, anchor.Y), new Vector2(1f, anchor.Y), anchor, Vector2.Zero, new Vector2(0f, BandHeight));
        Image band = rect.Entity.AddComponent<Image>();
        band.Color = Band;
        band.RaycastTarget = false;
        return band;
    }

    private static Image Sign(RectTransform root)
    {
        RectTransform rect = UiFactory.Element(root, "Sign", UiFactory.Middle, new Vector2(0f, 180f), SignSize);
        Image sign = rect.Entity.AddComponent<Image>();
        sign.Sprite = GameArt.Get(ArenaPainters.Warning);
        sign.PreserveAspect = true;
        sign.RaycastTarget = false;
        return sign;
    }
}
