using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A turret: half a second after it first runs, and every ten seconds after, it fires an aimed shot that deals 1000.</summary>
public sealed class Skill1Boss2 : Behaviour
{
    public const float FirstShot = 0.5f;
    public const float ShotEvery = 10f;
    public const int ShotDamage = 1000;
    public const string ShootCall = nameof(Shoot);

    public BulletBoss2? bulletBoss2;

    protected override void Start()
    {
        bulletBoss2 ??= SharedTemplates.Get(this, nameof(BulletBoss2))?.GetComponent<BulletBoss2>();
        bulletBoss2.CreatePool(BossBase.ProjectilePoolSize);
        InvokeRepeating(ShootCall, Shoot, FirstShot, ShotEvery);
    }

    public void Shoot() => bulletBoss2.Spawn(Transform.Position)?.Init(ShotDamage);
}
