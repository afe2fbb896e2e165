using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A straight shot: level flight at <see cref="speed"/>; at its first contact it bursts, hurting the hero if that is what it hit.</summary>
public sealed class BulletEnemy : Behaviour
{
    public float speed;
    public int atkDame;
    public float xDirection = -1f;
    public Rigidbody? rig;
    public string impacAudio = Sound.SoundNames.BulletImpact;
    /// <summary>The burst left where it hits.</summary>
    public Entity? impactFx;
    /// <summary>A shot that meets nothing goes back to the pool after this long.</summary>
    public const float Lifetime = 6f;
    private const string LostCall = "Lost";
    [NotCopied] private Action? lost;

    public void Init(int dame, float xDirection)
    {
        atkDame = dame;
        this.xDirection = xDirection;
    }

    protected override void OnEnable()
    {
        lost ??= () => Entity.Recycle();
        CancelInvoke(LostCall);
        Invoke(LostCall, lost, Lifetime);
    }

    protected override void FixedUpdate()
    {
        if (rig is not null) rig.Velocity = new Vector2(xDirection * speed * Runtime.Time.FixedDeltaTime, 0f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Entity.ActiveSelf) return;
        EnemyParts.Play(impacAudio);
        if (collision.Entity.CompareTag(Constants.TAG.PLAYER))
        {
            CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
            Player.Instance.TakeDamage(atkDame);
        }
        impactFx ??= SharedTemplates.Get(this, ProjectileKinds.BulletImpactFx);
        impactFx?.CreatePool(EnemyBase.ShotPoolSize);
        impactFx?.Spawn(Transform.Position);
        CancelInvoke(LostCall);
        Entity.Recycle();
    }
}
