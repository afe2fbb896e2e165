using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The hero's puff templates, built on inactive entities for <see cref="PlayerFxController.fxRunPlayer"/> and
/// <see cref="PlayerFxController.fxJumpPlayer"/>: soft cream clouds that swell, drift and fade.
/// <code>fx.fxRunPlayer = PlayerPuffs.CreateRunDust(runtime, sprites.Get(PlayerPuffs.DustSprite));</code>
/// </summary>
public static class PlayerPuffs
{
    public const string DustSprite = "fx/dust_puff";
    public const string JumpSprite = "fx/jump_puff";

    private const int RunDustCount = 3;
    private const int JumpPuffCount = 7;
    private static readonly Color Cloud = new(255, 248, 232, 235);
    private static readonly Color CloudGone = new(255, 248, 232, 0);

    /// <summary>A few puffs kicked up and back (to the left: facing right they trail behind).</summary>
    public static ParticleEmitter CreateRunDust(Runtime runtime, Sprite? sprite, Transform? parent = null)
    {
        ParticleEmitter dust = Template(runtime, "RunDust", sprite, parent, capacity: 24);
        dust.AddBurst(0f, RunDustCount);
        dust.Direction = 160f;
        dust.Spread = 40f;
        dust.SpeedMin = 0.6f;
        dust.SpeedMax = 1.3f;
        dust.LifetimeMin = 0.3f;
        dust.LifetimeMax = 0.45f;
        dust.StartSize = 0.22f;
        dust.EndSize = 0.5f;
        dust.Gravity = new Vector2(0f, 0.8f);
        dust.Shape = EmissionShape.Circle;
        dust.ShapeRadius = 0.08f;
        return dust;
    }

    /// <summary>A ring of puffs thrown out sideways along the ground.</summary>
    public static ParticleEmitter CreateJumpPuff(Runtime runtime, Sprite? sprite, Transform? parent = null)
    {
        ParticleEmitter puff = Template(runtime, "JumpPuff", sprite, parent, capacity: 28);
        puff.AddBurst(0f, JumpPuffCount);
        puff.Direction = 90f;
        puff.Spread = 170f;
        puff.SpeedMin = 1.2f;
        puff.SpeedMax = 2.4f;
        puff.LifetimeMin = 0.35f;
        puff.LifetimeMax = 0.5f;
        puff.StartSize = 0.3f;
        puff.EndSize = 0.65f;
        puff.Gravity = new Vector2(0f, -2.5f);
        puff.Shape = EmissionShape.Circle;
        puff.ShapeRadius = 0.15f;
        return puff;
    }

    /// <param name="parent">Where the template is kept (a hidden holder in the hero's scene); the active scene's root when null.</param>
    private static ParticleEmitter Template(Runtime runtime, string name, Sprite? sprite, Transform? parent, int capacity)
    {
        Entity entity = runtime.CreateEntity(name, parent);
        entity.SetActive(false);
        var emitter = entity.AddComponent<ParticleEmitter>();
        emitter.Capacity = capacity;
        emitter.Sprite = sprite;
        emitter.Looping = false;
        emitter.PlayOnEnable = false;
        emitter.RateOverTime = 0f;
        emitter.StartColor = Cloud;
        emitter.EndColor = CloudGone;
        emitter.RotationSpeedMin = -90f;
        emitter.RotationSpeedMax = 90f;
        emitter.StartRotationMax = 360f;
        return emitter;
    }
}
