using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>An aimed bolt: armed by <see cref="Init"/>, it flies straight at where the hero was and keeps its course through every impact.</summary>
public sealed class BulletBoss3Wither : Behaviour
{
    /// <summary>Per physics step, as enemy speeds are: 100 at a 0.02 s step is 2 units a second.</summary>
    public float speed;
    public int atkDame;
    [NotCopied] public Rigidbody? rig;
    public Vector2 direction;

    public void Init(int dame)
    {
        atkDame = dame;
        rig = GetComponent<Rigidbody>();
        Vector2 toHero = Player.Instance is { } hero ? hero.Transform.Position - Transform.Position : Vector2.Zero;
        direction = toHero == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toHero);
    }

    protected override void FixedUpdate()
    {
        if (rig is not null) rig.Velocity = direction * speed * Runtime.Time.FixedDeltaTime;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.Collider.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
        Player.Instance?.TakeDamage(atkDame);
    }
}
