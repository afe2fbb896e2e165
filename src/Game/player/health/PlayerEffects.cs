using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The hero's own effect templates, made inactive in its scene when the hero has none set: a splash of red
/// drops at every hit and a burst of smoke and embers at death. Each plays when it is shown and goes back to the
/// pool when done. The puffs and drops use the art kit's clouds when the art is loaded, plain squares otherwise.
/// </summary>
public static class PlayerEffects
{
    public const string BloodName = "BloodFxPlayer";
    public const string DeathName = "DeathFx";
    /// <summary>In front of the hero (it draws at <see cref="HeroBuilder.SortingOrder"/>).</summary>
    public const int SortingOrder = HeroBuilder.SortingOrder + 10;
    public const float BloodSeconds = 0.8f;
    public const float DeathSeconds = 1.4f;
    private const string PuffSprite = PlayerPuffs.JumpSprite;
    /// <summary>The small round cloud reads as a drop at this size.</summary>
    private const string DropSprite = PlayerPuffs.DustSprite;

    private static readonly Color Blood = new(0xD9, 0x1E, 0x2A, 0xF0);
    private static readonly Color BloodGone = new(0x8A, 0x10, 0x18, 0x00);
    private static readonly Color Smoke = new(0x6B, 0x5E, 0x66, 0xE0);
    private static readonly Color SmokeGone = new(0x3A, 0x30, 0x36, 0x00);
    private static readonly Color Ember = new(0xFF, 0xB0, 0x3A, 0xFF);
    private static readonly Color EmberGone = new(0xFF, 0x4A, 0x00, 0x00);

    /// <summary>Drops thrown up and out that fall back, and a small red puff where the hit landed.</summary>
    public static Entity CreateBlood(Scene scene)
    {
        Entity root = Template(scene, BloodName, BloodSeconds);
        ParticleEmitter drops = Emitter(scene, root, "Drops", Art(DropSprite), count: 14);
        drops.Direction = 90f;
        drops.Spread = 150f;
        drops.SpeedMin = 3f;
        drops.SpeedMax = 6.5f;
        drops.LifetimeMin = 0.35f;
        drops.LifetimeMax = 0.6f;
        drops.StartSize = 0.3f;
        drops.EndSize = 0.12f;
        drops.Gravity = new Vector2(0f, -22f);
        drops.StartColor = Blood;
        drops.EndColor = BloodGone;
        drops.Shape = EmissionShape.Circle;
        drops.ShapeRadius = 0.25f;

        ParticleEmitter puff = Emitter(scene, root, "Puff", Art(PuffSprite), count: 4);
        puff.Spread = 360f;
        puff.SpeedMin = 0.4f;
        puff.SpeedMax = 1.2f;
        puff.LifetimeMin = 0.25f;
        puff.LifetimeMax = 0.4f;
        puff.StartSize = 0.5f;
        puff.EndSize = 1.1f;
        puff.StartColor = Blood;
        puff.EndColor = BloodGone;
        return root;
    }

    /// <summary>A rising cloud of dark smoke with embers flying out of it.</summary>
    public static Entity CreateDeath(Scene scene)
    {
        Entity root = Template(scene, DeathName, DeathSeconds);
        ParticleEmitter smoke = Emitter(scene, root, "Smoke", Art(PuffSprite), count: 20);
        smoke.Direction = 90f;
        smoke.Spread = 240f;
        smoke.SpeedMin = 1.2f;
        smoke.SpeedMax = 3.4f;
        smoke.LifetimeMin = 0.8f;
        smoke.LifetimeMax = 1.3f;
        smoke.StartSize = 1.1f;
        smoke.EndSize = 2.8f;
        smoke.Gravity = new Vector2(0f, 1.8f);
        smoke.StartColor = Smoke;
        smoke.EndColor = SmokeGone;
        smoke.Shape = EmissionShape.Circle;
        smoke.ShapeRadius = 0.8f;
        smoke.RotationSpeedMin = -60f;
        smoke.RotationSpeedMax = 60f;
        smoke.StartRotationMax = 360f;

        ParticleEmitter embers = Emitter(scene, root, "Embers", null, count: 28);
        embers.Spread = 360f;
        embers.SpeedMin = 4f;
        embers.SpeedMax = 9f;
        embers.LifetimeMin = 0.5f;
        embers.LifetimeMax = 1f;
        embers.StartSize = 0.22f;
        embers.EndSize = 0.05f;
        embers.RotationSpeedMin = -360f;
        embers.RotationSpeedMax = 360f;
        embers.Gravity = new Vector2(0f, -6f);
        embers.StartColor = Ember;
        embers.EndColor = EmberGone;
        embers.Shape = EmissionShape.Circle;
        embers.ShapeRadius = 0.4f;
        embers.SortingOrder = SortingOrder + 1;
        return root;
    }

    private static Entity Template(Scene scene, string name, float seconds)
    {
        Entity root = scene.CreateEntity(name);
        root.SetActive(false);
        root.AddComponent<SelfRecycle>().timeExist = seconds;
        return root;
    }

    private static ParticleEmitter Emitter(Scene scene, Entity root, string name, Sprite? sprite, int count)
    {
        ParticleEmitter emitter = scene.CreateEntity(name, root.Transform).AddComponent<ParticleEmitter>();
        emitter.Capacity = count;
        emitter.AddBurst(0f, count);
        emitter.Looping = false;
        emitter.PlayOnEnable = true;
        emitter.RateOverTime = 0f;
        emitter.Duration = ParticleEmitter.MinimumDuration;
        emitter.Sprite = sprite;
        emitter.SimulationSpace = SimulationSpace.World;
        emitter.SortingOrder = SortingOrder;
        return emitter;
    }

    private static Sprite? Art(string name) => GameArt.IsLoaded ? GameArt.Get(name) : null;
}
