/*
 * Declares the slime boss and builds two templates: the boss itself and its death splash. Build
 * sets up a dormant BossParts.Body for the charge loop in BoosSlime and hangs a goo trail on it,
 * which that loop switches on and off. The splash is registered under SlimeSplash, the name
 * BoosSlime instantiates it by while creating its pools, so the two must stay in step.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The slime boss of the meadow: its template, its jelly look and skeleton, its charge and its splat.</summary>
public static class BoosSlimeKind
{
    public const string SlimeSplash = "SlimeSplash";
    public const int Health = 400;
    public const int Damage = 40;
    public const float StunTime = 3f;
    /// <summary>Seconds of one charge across the arena.</summary>
    public const float ChargeTime = 2.2f;
    public const int PauseBeforeCharge = 1;
    private const float SplashTime = 1.4f;
    private static readonly Color Goo = new(130, 220, 80);
    private static readonly Color GooGone = new(60, 150, 40, 0);

    public static readonly Kind Declaration = new Kind(nameof(BoosSlime))
        .Template(nameof(BoosSlime), Build)
        .Template(SlimeSplash, BuildSplash)
        .Sprites(SlimeBossPainters.Register)
        .Rig(SlimeBossRig.FileName, SlimeBossRig.Build)
        .Sound(new SoundRecipe(SoundNames.BossCharge, BossSounds.BossCharge),
            new SoundRecipe(SoundNames.BossWallImpact, BossSounds.BossWallImpact));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        float w = SlimeBossRig.BodyWidth, h = SlimeBossRig.BodyHeight;
        // The offset below puts the collider's bottom at -0.06 - 0.44 = -0.5 of the height, level
        // with the impact point.
        var size = new Vector2(w * 0.82f, h * 0.88f);
        BoosSlime slime = BossParts.Body<BoosSlime>(runtime, parent, SlimeBossRig.FileName, size, new Vector2(0f, -h * 0.06f), SlimeBossRig.Idle);
        BossParts.Tune(slime, Health, Damage, StunTime);
        slime.timeDelayAttack = PauseBeforeCharge;
        // Sets both the length of the tween and the wait beside it, so a new value changes the
        // charge's speed without putting the impact out of step.
        slime.timeMove = ChargeTime;
        // The charge loop plays BoosSlime's own idleAnim and stunAnimation, while idleAnimation
        // and stunAnim are inherited; both pairs need the rig's names.
        slime.idleAnim = slime.idleAnimation = SlimeBossRig.Idle;
        slime.stunAnimation = slime.stunAnim = SlimeBossRig.Stun;
        slime.startAttack = SlimeBossRig.StartAttack;
        slime.attackAnim = SlimeBossRig.Attack;
        slime.endAttack = SlimeBossRig.EndAttack;
        slime.attackSoud = BossBase.Clip(SoundNames.BossCharge);
        slime.colliderSoud = BossBase.Clip(SoundNames.BossWallImpact);
        slime.deathSoud = BossBase.Clip(SoundNames.BossDeath);
        slime.smokeTransFx = EnemyParts.Point(runtime, slime.Entity, "Impact", new Vector2(-w * 0.45f, -h / 2f));
        slime.dashFx = Trail(runtime, slime.Entity, w, h);
        return slime.Entity;
    }

    /// <summary>Goo flung back from the charge.</summary>
    private static Entity Trail(Runtime runtime, Entity slime, float w, float h)
    {
        // Placed to the right, behind a slime that faces left; as a child it changes sides when
        // the slime's scale is mirrored.
        Entity trail = RunObjectParts.Child(runtime, slime.Transform, "Dash trail", new Vector2(w * 0.4f, -h * 0.35f));
        ParticleEmitter goo = trail.AddComponent<ParticleEmitter>();
        goo.Sprite = GameArt.Get(SlimeBossPainters.Drop);
        // Room to spare: 26 drops a second living at most 0.7 seconds make about 18 at once.
        goo.Capacity = 40;
        goo.Looping = true;
        // The charge loop only activates the entity, so enabling has to start the emission.
        goo.PlayOnEnable = true;
        goo.RateOverTime = 26f;
        goo.Direction = 60f;
        goo.Spread = 50f;
        goo.SpeedMin = 2f;
        goo.SpeedMax = 5f;
        goo.LifetimeMin = 0.4f;
        goo.LifetimeMax = 0.7f;
        goo.StartSize = 0.5f;
        goo.EndSize = 0.15f;
        goo.StartColor = Color.White;
        goo.EndColor = new Color(255, 255, 255, 0);
        goo.Gravity = new Vector2(0f, -16f);
        // Drops stay where they were shed; in local space they would be carried along with the
        // charging slime.
        goo.SimulationSpace = SimulationSpace.World;
        // One step behind the skeleton, so the goo doesn't cover the body.
        goo.SortingOrder = BossParts.SortingOrder - 1;
        trail.SetActive(false);
        return trail;
    }

    /// <summary>The slime's end: a splash of goo thrown every way.</summary>
    public static Entity BuildSplash(Runtime runtime, Transform? parent)
    {
        // The root puts itself away after 1.4 seconds, just past the longest drop's 1.3, so no
        // drop is cut short.
        ParticleEmitter goo = BossParts.BurstEffect(runtime, parent, SlimeSplash, SplashTime, SlimeBossPainters.Drop, 40, 200f);
        goo.Speed(5f, 13f);
        goo.Lifetime(0.7f, 1.3f);
        goo.Size(1f, 0.3f);
        goo.Colors(Goo, GooGone);
        goo.Gravity = new Vector2(0f, -20f);
        // The emitter is a child; its parent holds the SelfRecycle timer and is the template's
        // root.
        return goo.Transform.Parent!.Entity;
    }
}
