using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The cannon ball: flies along <see cref="direction"/> and goes back to the pool at its first contact, hurting
/// the hero if that is what it hit. Its damage is raised 10 % a level once, the first time the ball runs; a ball
/// that comes back from the pool keeps what it was raised to.
/// </summary>
public sealed class BoomBullet : Behaviour
{
    public const float DefaultSpeed = 600f;
    public const int DefaultDame = 25;
    public const int RaisePercent = 10;

    public float speed = DefaultSpeed;
    public Vector2 direction;
    public Rigidbody? rig;
    public int dame = DefaultDame;
    [NotCopied] private bool raised;

    protected override void Start()
    {
        if (raised) return;
        raised = true;
        for (int i = 0; i < GameManager.levelSelected; i++) dame += dame * RaisePercent / 100;
    }

    public void Init(Vector2 direction) => this.direction = direction;

    protected override void FixedUpdate()
    {
        if (rig is not null) rig.Velocity = direction * speed * Runtime.Time.FixedDeltaTime;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Entity.ActiveSelf) return;
        if (collision.Entity.CompareTag(Constants.TAG.PLAYER))
        {
            CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
            Player.Instance.TakeDamage(dame);
        }
        Entity.Recycle();
    }
}
