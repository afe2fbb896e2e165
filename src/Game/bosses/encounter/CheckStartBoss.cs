using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The arena's trigger: the first time the hero enters, the wall rises into place at world height 0 while the
/// camera shakes, and only then is the boss woken (its component and collider enabled), so it cannot act early.
/// </summary>
public sealed class CheckStartBoss : Behaviour
{
    public const float WallMoveTime = 2f;
    /// <summary>The arena is built so its wall closes at this world height.</summary>
    public const float ClosedWallY = 0f;

    public Entity? wall;
    public EnemyBase? boss;
    public bool isStartBoss;
    public float transformY;

    protected override void Start()
    {
        if (wall is not null) transformY = wall.Transform.Position.Y;
        (boss as BossBase)?.PreparePools();
        wall?.GetComponent<Boss1Show>()?.Prepare();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isStartBoss || !other.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        isStartBoss = true;
        ShowEffStat();
    }

    /// <summary>Closes the arena and, once the wall stands, wakes the boss.</summary>
    public void ShowEffStat()
    {
        CameraShaker.Of(Runtime)?.StartConstantShake(BossBase.ConstantShakePreset);
        if (wall is null)
        {
            Log.Warning($"CheckStartBoss '{Name}' has no wall; the boss wakes at once.");
            WakeBoss();
            return;
        }
        wall.SetActive(true);
        wall.Transform.TweenMoveY(ClosedWallY, WallMoveTime).SetEase(Ease.OutSine).OnComplete(this, static c => c.WakeBoss());
    }

    private void WakeBoss()
    {
        CameraShaker.Of(Runtime)?.StopConstantShake(BossBase.ShakeStopTime);
        if (boss is null || !Alive(boss)) return;
        boss.Enabled = true;
        if (boss.GetComponent<Collider>() is { } body) body.Enabled = true;
    }

    /// <summary>Opens the arena again; the game itself never calls it, a level may.</summary>
    public void ShowEffectEnd()
    {
        if (wall is null) return;
        CameraShaker.Of(Runtime)?.StartConstantShake(BossBase.ConstantShakePreset);
        wall.Transform.TweenMoveY(transformY, WallMoveTime).SetEase(Ease.OutSine)
            .OnComplete(this, static c => CameraShaker.Of(c.Runtime)?.StopConstantShake(BossBase.ShakeStopTime));
    }
}
