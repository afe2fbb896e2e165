using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The lava blob: a ray shooter that lobs globs of lava in an arc to the side it faces, at each "atk".</summary>
public sealed class EnemyLavaShoot : RayShooter
{
    public const float ThrowXMin = 1f, ThrowXMax = 8f;
    public const float ThrowYMin = 10f, ThrowYMax = 13f;

    public LavaBullet? bulletEnemy;

    protected override string FireEvent => EnemyAnimations.AtkEvent;
    protected override float WalkAnimationSpeed => 1f;

    protected override void Start()
    {
        base.Start();
        bulletEnemy ??= SharedTemplates.Get(this, nameof(LavaBullet))?.GetComponent<LavaBullet>();
        bulletEnemy?.CreatePool(ShotPoolSize);
    }

    protected override void Fire(Vector2 at)
    {
        if (bulletEnemy?.Spawn(at) is not { } glob) return;
        Random random = Runtime.Random;
        float r1 = ThrowXMin + random.NextSingle() * (ThrowXMax - ThrowXMin);
        float r2 = ThrowYMin + random.NextSingle() * (ThrowYMax - ThrowYMin);
        glob.Init(enemyInform.atkDame, new Vector2(r1 * -Transform.LocalScale.X, r2));
    }
}
