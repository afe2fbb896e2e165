using System.Globalization;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A floating damage number, taken from the pool at the hero's position: it pops up in size, hops once to a
/// point a little to one side and goes back to the pool when it lands.
/// <code>PlayerServices.Spawn(template.Entity, at)?.GetComponent&lt;TextDame&gt;()?.Init(dame);</code>
/// </summary>
public sealed class TextDame : Behaviour
{
    public const string TemplateName = "TextDame";
    public const float PopScale = 1.5f;
    public const float PopSeconds = 0.2f;
    public const float HoldSeconds = 0.3f;
    public const float ShrinkSeconds = 0.2f;
    /// <summary>How far to either side the number may land.</summary>
    public const float Drift = 1f;
    public const float HopHeight = 3f;
    public const float HopSeconds = 0.7f;
    public const float FontSize = 0.9f;
    /// <summary>In front of the hero and its effects.</summary>
    public const int SortingOrder = 70;
    public static readonly Vector2 ShadowDrop = new(0.05f, -0.06f);
    public static readonly Color NumberColor = new(0xFF, 0x4B, 0x3A);
    public static readonly Color ShadowColor = new(0x2B, 0x1B, 0x12);

    public WorldTextRenderer dameText = null!;
    /// <summary>A dark copy of the number just behind it, so it reads over any background.</summary>
    public WorldTextRenderer? dameShadow;

    public void Init(int dame)
    {
        string text = dame.ToString(CultureInfo.InvariantCulture);
        dameText.Text = text;
        if (dameShadow is not null) dameShadow.Text = text;

        Vector2 at = Transform.Position;
        float targetX = at.X + ((float)Runtime.Random.NextDouble() * 2f - 1f) * Drift;
        Transform.KillTweens();
        Transform.TweenScale(PopScale, PopSeconds).OnComplete(this, static number => number.Shrink());
        Transform.TweenJump(new Vector2(targetX, at.Y), HopHeight, 1, HopSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(this, static number => EffectServices.ReturnToPool(number.Entity));
    }

    private void Shrink() => Transform.TweenScale(1f, ShrinkSeconds).SetDelay(HoldSeconds);

    /// <summary>An inactive damage-number template in <paramref name="scene"/>.</summary>
    public static TextDame CreateTemplate(Scene scene)
    {
        Entity entity = scene.CreateEntity(TemplateName);
        entity.SetActive(false);
        WorldTextRenderer shadow = scene.CreateEntity("Shadow", entity.Transform).AddComponent<WorldTextRenderer>();
        shadow.Transform.LocalPosition = ShadowDrop;
        Style(shadow, ShadowColor, SortingOrder);
        WorldTextRenderer text = entity.AddComponent<WorldTextRenderer>();
        Style(text, NumberColor, SortingOrder + 1);
        TextDame number = entity.AddComponent<TextDame>();
        number.dameText = text;
        number.dameShadow = shadow;
        return number;
    }

    private static void Style(WorldTextRenderer text, Color color, int order)
    {
        text.FontSize = FontSize;
        text.Bold = true;
        text.Color = color;
        text.SortingOrder = order;
    }
}
