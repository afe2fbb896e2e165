using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The parts effect templates are built from: an inactive root that recycles itself after its lifetime, sprites
/// that pop and fade, and one-shot particle bursts. Parts are made under the inactive root, so nothing in a
/// template ever runs; only its pooled copies do.
/// </summary>
internal static class EffectBuilder
{
    public static Entity Root(Transform parent, string name)
    {
        Entity root = parent.Entity.Scene.CreateEntity(name, parent);
        root.SetActive(false);
        return root;
    }

    /// <summary>A root that goes back to the pool <paramref name="lifetime"/> seconds after each spawn.</summary>
    public static Entity Root(Transform parent, string name, float lifetime)
    {
        Entity root = Root(parent, name);
        root.AddComponent<SelfRecycle>().timeExist = lifetime;
        return root;
    }

    public static Entity Child(Entity parent, string name) => parent.Scene.CreateEntity(name, parent.Transform);

    public static SpriteRenderer Sprite(Entity parent, string name, Sprite sprite, int order, int layer = EffectSorting.Layer)
    {
        SpriteRenderer renderer = Child(parent, name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A sprite that pops from <paramref name="startScale"/> to <paramref name="peakScale"/> and fades while drifting to <paramref name="endScale"/>.</summary>
    public static EffectPop Pop(Entity parent, string name, Sprite sprite, Color color, int order,
        float startScale, float peakScale, float popTime, float holdTime, float endScale, float fadeTime)
    {
        SpriteRenderer renderer = Sprite(parent, name, sprite, order);
        renderer.Color = color;
        EffectPop pop = renderer.Entity.AddComponent<EffectPop>();
        pop.color = color;
        pop.startScale = startScale;
        pop.peakScale = peakScale;
        pop.popTime = popTime;
        pop.holdTime = holdTime;
        pop.endScale = endScale;
        pop.fadeTime = fadeTime;
        renderer.Entity.Transform.LocalScale = new Vector2(startScale);
        return pop;
    }

    /// <summary>A burst of <paramref name="count"/> particles thrown every way as the effect shows, emitted once.</summary>
    public static ParticleEmitter Burst(Entity parent, string name, Sprite sprite, int count, int order)
    {
        ParticleEmitter emitter = Child(parent, name).AddComponent<ParticleEmitter>();
        emitter.Capacity = count;
        emitter.Sprite = sprite;
        emitter.SortingLayer = EffectSorting.Layer;
        emitter.SortingOrder = order;
        emitter.Looping = false;
        emitter.PlayOnEnable = true;
        emitter.RateOverTime = 0f;
        emitter.AddBurst(0f, count);
        emitter.Direction = 90f;
        emitter.Spread = 360f;
        emitter.StartRotationMin = 0f;
        emitter.StartRotationMax = 360f;
        return emitter;
    }

    public static void Speed(this ParticleEmitter emitter, float min, float max)
    {
        emitter.SpeedMin = min;
        emitter.SpeedMax = max;
    }

    public static void Lifetime(this ParticleEmitter emitter, float min, float max)
    {
        emitter.LifetimeMin = min;
        emitter.LifetimeMax = max;
    }

    public static void Size(this ParticleEmitter emitter, float start, float end)
    {
        emitter.StartSize = start;
        emitter.EndSize = end;
    }

    public static void Colors(this ParticleEmitter emitter, Color start, Color end)
    {
        emitter.StartColor = start;
        emitter.EndColor = end;
    }

    public static void Spin(this ParticleEmitter emitter, float degreesPerSecond)
    {
        emitter.RotationSpeedMin = -degreesPerSecond;
        emitter.RotationSpeedMax = degreesPerSecond;
    }

    /// <summary>The same colour, see-through.</summary>
    public static Color Clear(Color color) => new(color.R, color.G, color.B, (byte)0);
}
