using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The blowpipe goblin: a ray shooter of straight darts, fired at each "atk" of its loop.</summary>
public sealed class Enemy2Shoot : RayShooter
{
    public BulletEnemy? bulletEnemy;

    protected override string FireEvent => EnemyAnimations.AtkEvent;
    protected override float WalkAnimationSpeed => 1f;

    protected override void Start()
    {
        base.Start();
        bulletEnemy ??= SharedTemplates.Get(this, nameof(BulletEnemy))?.GetComponent<BulletEnemy>();
        bulletEnemy?.CreatePool();
    }

    protected override void Fire(Vector2 at) => FireStraight(bulletEnemy, at);
}
