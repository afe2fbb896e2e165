using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The marker over a control button that a new player should try: a golden ring breathing round the button, an
/// arrow bobbing above it and the button's name over the arrow, in the player's language. It animates on real
/// time while shown and follows a language change made while it is hidden.
/// </summary>
public sealed class HintMarker : Behaviour
{
    /// <summary>Breaths per second of the ring and bobs of the arrow.</summary>
    public const float PulsesPerSecond = 1.4f;
    /// <summary>How much larger the ring grows at the top of a breath.</summary>
    public const float RingGrowth = 0.08f;
    /// <summary>The ring's opacity at the bottom and the top of a breath.</summary>
    public const float RingDimAlpha = 0.55f, RingBrightAlpha = 1f;
    /// <summary>Reference units the arrow rises at the top of a bob.</summary>
    public const float ArrowBob = 22f;

    /// <summary>Text table key of the label ("JUMP").</summary>
    public string key = "";
    public Image ring = null!;
    public RectTransform arrow = null!;
    public OutlinedLabel label = null!;

    [NotCopied] private float shownAt;
    [NotCopied] private float arrowRestY;

    protected override void Awake()
    {
        arrowRestY = arrow.AnchoredPosition.Y;
        // Once, for the marker's whole life: a hidden marker still hears the language change.
        this.RegisterListener(EventID.ChangeLocalization, OnChangeLocalization);
    }

    protected override void OnEnable()
    {
        shownAt = Runtime.Time.UnscaledTime;
        RefreshText();
        Animate(0f);
    }

    protected override void Update() => Animate(Runtime.Time.UnscaledTime - shownAt);

    public void RefreshText()
    {
        string text = TextLookup.LocalizeString(key);
        label.Text = text.Length > 0 ? text : key;
    }

    private void Animate(float seconds)
    {
        // 0 at rest, 1 at the top of a breath; starting at rest so the marker eases in.
        float wave = 0.5f - 0.5f * MathF.Cos(seconds * PulsesPerSecond * MathHelper.TwoPi);
        ring.Transform.LocalScale = new Vector2(1f + RingGrowth * wave);
        ring.Alpha = MathHelper.Lerp(RingDimAlpha, RingBrightAlpha, wave);
        arrow.AnchoredPosition = new Vector2(arrow.AnchoredPosition.X, arrowRestY + ArrowBob * wave);
    }

    private void OnChangeLocalization(Component? sender, object? param) => RefreshText();
}
