using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A quick burst of sparks from the middle of an element, on real time: each spark flies out along its own spoke,
/// turning and fading. Played again while running, it starts over.
/// </summary>
public sealed class UiBurst : Behaviour
{
    public const float Seconds = 0.6f;
    public const float Reach = 170f;
    public const float SpinDegrees = 180f;

    public Image[] sparks = [];

    [NotCopied] private float elapsed = -1f;

    public void Play()
    {
        elapsed = 0f;
        for (int i = 0; i < sparks.Length; i++) sparks[i].Entity.SetActive(true);
        Pose(0f);
    }

    protected override void Update()
    {
        if (elapsed < 0f) return;
        elapsed += Runtime.Time.UnscaledDeltaTime;
        float t = MathF.Min(1f, elapsed / Seconds);
        Pose(t);
        if (t < 1f) return;
        elapsed = -1f;
        for (int i = 0; i < sparks.Length; i++) sparks[i].Entity.SetActive(false);
    }

    private void Pose(float t)
    {
        float out1 = 1f - (1f - t) * (1f - t);
        for (int i = 0; i < sparks.Length; i++)
        {
            float angle = MathHelper.TwoPi * i / sparks.Length;
            RectTransform rect = sparks[i].RectTransform;
            rect.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Reach * out1;
            rect.Transform.LocalRotation = SpinDegrees * t;
            rect.Transform.LocalScale = new Vector2(1.2f - 0.6f * t);
            sparks[i].Alpha = 1f - t * t;
        }
    }
}
