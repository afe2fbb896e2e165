using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The walking fish: a ray shooter that spits straight shots at each "phi" of its loop, and waddles brisker.</summary>
public sealed class EnemyCa : RayShooter
{
    public BulletEnemy? bulletEnemy;

    protected override string FireEvent => EnemyAnimations.PhiEvent;
    protected override float WalkAnimationSpeed => 1.5f;

    protected override void Start()
    {
        base.Start();
        bulletEnemy ??= SharedTemplates.Get(this, nameof(BulletEnemy))?.GetComponent<BulletEnemy>();
        bulletEnemy?.CreatePool();
    }

    protected override void Fire(Vector2 at) => FireStraight(bulletEnemy, at);
}
