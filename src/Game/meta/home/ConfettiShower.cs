/*
 * Throws the given pieces up from both lower corners and moves them by a small simulation of
 * gravity, drag, sway and spin. OnEnable gives each piece a fresh start, speed and phase, Update
 * advances them by unscaled time, and at the end the entity switches itself off, so that enabling
 * it again replays the shower. The arrays run parallel to pieces and are sized only in OnEnable,
 * so pieces must be set before then.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Confetti over the whole screen after a won level: bright scraps thrown up from the bottom corners that tumble,
/// sway and flutter down, on real time, then the shower puts itself away. It starts each time it is shown.
/// </summary>
public sealed class ConfettiShower : Behaviour
{
    public const float Seconds = 3.6f;
    public const float Gravity = 900f;
    /// <summary>
    /// Share of the speed lost per second. With Gravity it settles the fall near 900 / 1.4, about
    /// 640 units a second.
    /// </summary>
    public const float Drag = 1.4f;
    /// <summary>
    /// This is a sideways speed, not a distance: swinging at 3 radians a second, 60 moves a piece
    /// about 20 units to either side.
    /// </summary>
    public const float SwayAmplitude = 60f;

    public static readonly Color[] Colours =
    [
        new(0xFF, 0x5A, 0x5A), new(0xFF, 0xC5, 0x3D), new(0x5E, 0xD0, 0x6A), new(0x4F, 0xA8, 0xFF), new(0xC0, 0x7B, 0xFF), new(0xFF, 0x8F, 0xD0),
    ];

    public Image[] pieces = [];

    [NotCopied] private Vector2[] velocity = [];
    [NotCopied] private float[] spin = [];
    [NotCopied] private float[] phase = [];
    [NotCopied] private float elapsed;

    protected override void OnEnable()
    {
        int n = pieces.Length;
        // The three arrays are always replaced together, so the length of one stands for all.
        if (velocity.Length != n)
        {
            velocity = new Vector2[n];
            spin = new float[n];
            phase = new float[n];
        }
        Random random = Runtime.Random;
        Vector2 size = Canvas.RootOf(Transform)?.Size ?? new Vector2(1920f, 1080f);
        for (int i = 0; i < n; i++)
        {
            bool left = i % 2 == 0;
            RectTransform rect = pieces[i].RectTransform;
            // On a 1920×1080 canvas this is ±864 across and −594 down, below the lower edge at
            // −540 when measured from the centre.
            rect.AnchoredPosition = new Vector2(left ? -size.X * 0.45f : size.X * 0.45f, -size.Y * 0.55f);
            float speed = 900f + 700f * (float)random.NextDouble();
            // Left pieces fly at 55 to 80 degrees and right ones at 100 to 125, the mirror image,
            // so both lean towards the middle.
            float angle = MathHelper.ToRadians(left ? 55f + 25f * (float)random.NextDouble() : 100f + 25f * (float)random.NextDouble());
            velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            spin[i] = (float)(random.NextDouble() * 2.0 - 1.0) * 720f;
            phase[i] = (float)random.NextDouble() * MathHelper.TwoPi;
            pieces[i].Color = Colours[i % Colours.Length];
            pieces[i].Alpha = 1f;
        }
        elapsed = 0f;
    }

    protected override void Update()
    {
        float dt = Runtime.Time.UnscaledDeltaTime;
        elapsed += dt;
        // Stays at 1 until 3.0 seconds, then falls to 0 at 3.6.
        float fade = Math.Clamp((Seconds - elapsed) / 0.6f, 0f, 1f);
        // Floored at zero because a frame longer than about 0.71 seconds would otherwise turn the
        // speed around.
        float damping = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < pieces.Length; i++)
        {
            ref Vector2 v = ref velocity[i];
            v.Y -= Gravity * dt;
            v *= damping;
            RectTransform rect = pieces[i].RectTransform;
            Vector2 at = rect.AnchoredPosition + v * dt;
            at.X += MathF.Sin(elapsed * 3f + phase[i]) * SwayAmplitude * dt;
            rect.AnchoredPosition = at;
            rect.Transform.LocalRotation += spin[i] * dt;
            // A scrap turning over: it narrows and widens as it flutters.
            rect.Transform.LocalScale = new Vector2(MathF.Cos(elapsed * 6f + phase[i]), 1f);
            pieces[i].Alpha = fade;
        }
        if (elapsed >= Seconds) Entity.SetActive(false);
    }
}
