using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>An aimed shot: it flies straight at where the hero was when it was fired and bursts on the first thing it meets.</summary>
public sealed class BulletBoss2 : Behaviour
{
    public Rigidbody? rb;
    /// <summary>Per physics step, as enemy speeds are.</summary>
    public float speed;
    public Entity? impact;
    public int dame;
    public Vector2 direction;

    public void Init(int dame)
    {
        this.dame = dame;
        rb ??= GetComponent<Rigidbody>();
        // Without a burst of its own the shot uses the enemies' impact.
        impact ??= SharedTemplates.Get(this, ProjectileKinds.BulletImpactFx);
        Vector2 toHero = Player.Instance is { } hero ? hero.Transform.Position - Transform.Position : Vector2.Zero;
        direction = toHero == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toHero);
    }

    protected override void FixedUpdate()
    {
        if (rb is not null) rb.Velocity = direction * speed * Runtime.Time.FixedDeltaTime;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger) return;
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance?.TakeDamage(dame);
        impact.Spawn(Transform.Position);
        Entity.Recycle();
    }
}
