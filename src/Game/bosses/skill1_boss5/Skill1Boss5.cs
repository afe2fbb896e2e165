using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A fireball of the lava beast's fan. Its speed is negative, so it flies against the direction it is given: the fan opens to the boss's left.</summary>
public sealed class Skill1Boss5 : Behaviour
{
    public float speed = -500f;
    public Rigidbody? rb;
    public int dame;
    public Boos5Lava? boss;
    public Vector2 direction;

    public void ShootBullet(Vector2 direction, int dame, Boos5Lava boss)
    {
        this.dame = dame;
        this.boss = boss;
        this.direction = direction;
        rb ??= GetComponent<Rigidbody>();
        Transform.Rotation = MathHelper.ToDegrees(MathF.Atan2(direction.Y, direction.X));
    }

    protected override void FixedUpdate()
    {
        if (rb is not null) rb.Velocity = direction * speed * Runtime.Time.FixedDeltaTime;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger) return;
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance?.TakeDamage(dame);
        boss?.Skill1Explosion.Spawn(Transform.Position);
        Entity.Recycle();
    }
}
