using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The slime: it charges from one end of the arena to the other, splats into the wall, sits stunned, turns and
/// charges back, for the whole fight. Its ends are the base's patrol markers (<c>pos1</c> right, <c>pos2</c>
/// left). Touching it hurts only while it charges, once each time the hero is run into.
/// </summary>
public sealed class BoosSlime : BossBase
{
    /// <summary>Real seconds between the entrance and the first charge: shorter than the other bosses'.</summary>
    public const float SlimeEntrancePause = 1f;
    public const float WindUpTime = 0.333f;
    public const float ImpactTime = 0.167f;

    public float timeMove = 2.5f;
    public Entity? smokeFx;
    public Transform? smokeTransFx;
    public Entity? dashFx;
    public Entity? dieFx;
    public string attackAnim = "attack";
    public string idleAnim = "idle";
    public string startAttack = "start_attack";
    public string endAttack = "end_attack";
    public string stunAnimation = "stun";
    public AudioClip? attackSoud;
    public AudioClip? colliderSoud;
    public bool isLeftAttack;

    protected override DeathOrder Order => DeathOrder.SoundFirst;
    protected override float FirstActionPause => SlimeEntrancePause;

    protected override void CreatePools()
    {
        smokeFx ??= SharedTemplates.Get(this, BossParts.DustFx);
        smokeFx.CreatePool(ProjectilePoolSize);
        // The splash outlives the slime, so it stands on its own in the scene.
        if (dieFx is null && Runtime.Resources.Instantiate(BoosSlimeKind.SlimeSplash) is { } splash)
        {
            splash.SetActive(false);
            dieFx = splash;
        }
    }

    protected override void FirstAction() => LaunchRoutine(Attack());

    private new IEnumerator Attack()
    {
        while (true)
        {
            SetAnim(idleAnim, true, 1f);
            yield return Wait.ForSeconds(timeDelayAttack);
            SetAnim(startAttack, false, 1f);
            yield return Wait.ForSeconds(WindUpTime);

            SetAnim(attackAnim, true, 1f);
            dashFx?.SetActive(true);
            Play(attackSoud);
            Transform? end = isLeftAttack ? pos1 : pos2;
            if (end is not null) Transform.TweenMove(end.Position, timeMove).SetEase(Ease.Linear);
            isAttack = true;
            yield return Wait.ForSeconds(timeMove);

            Play(colliderSoud);
            dashFx?.SetActive(false);
            isAttack = false;
            smokeFx.Spawn(smokeTransFx is not null ? smokeTransFx.Position : Transform.Position);
            CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
            SetAnim(endAttack, false, 1f);
            yield return Wait.ForSeconds(ImpactTime);

            ShowStunLook(true);
            SetAnim(stunAnimation, true, 1f);
            yield return Wait.ForSeconds(timeStun);
            ShowStunLook(false);

            isLeftAttack = !isLeftAttack;
            Vector2 scale = Transform.LocalScale;
            Transform.LocalScale = new Vector2(-scale.X, scale.Y);
        }
    }

    protected override void DeathEffectShown()
    {
        if (dieFx is null) return;
        dieFx.Transform.Position = FxPoint;
        dieFx.SetActive(true);
    }
}
