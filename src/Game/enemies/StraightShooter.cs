using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The ray shooters of straight darts (<see cref="Enemy2Shoot"/>, <see cref="EnemyCa"/>): the scene's shared dart, pooled.</summary>
public abstract class StraightShooter : RayShooter
{
    public BulletEnemy? bulletEnemy;

    protected override void Start()
    {
        base.Start();
        bulletEnemy ??= SharedTemplates.Get(this, nameof(BulletEnemy))?.GetComponent<BulletEnemy>();
        bulletEnemy?.CreatePool(ShotPoolSize);
        // The dart's burst is pooled by the dart at its first hit; here it is ready before any flies.
        SharedTemplates.Get(this, ProjectileKinds.BulletImpactFx).CreatePool(ShotPoolSize);
    }

    /// <summary>A dart flies the shooter's walking direction; its picture is turned to the hero's side.</summary>
    protected override void Fire(Vector2 at)
    {
        if (bulletEnemy?.Spawn(at) is not { } bullet) return;
        bullet.Init(enemyInform.atkDame, xDirection);
        // The dart is drawn flying left: turned to the hero's side, it is mirrored when the hero is to the right.
        bool heroOnLeft = Transform.Position.X - HeroPosition.X >= 0f;
        bullet.Transform.LocalScale = new Vector2(heroOnLeft ? 1f : -1f, 1f);
    }
}
