using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The cannon's ball: it flies straight along <see cref="direction"/> and goes back to the pool at the first thing
/// it hits; the hero it hits takes <see cref="dame"/> (grown with the level number once, when the ball is first
/// used) and the camera shakes.
/// </summary>
public sealed class BoomBullet : Behaviour, ITimedHazard
{
    public const float DefaultSpeed = 600f;
    public const int DefaultDame = 25;
    public const float Radius = 0.45f;

    public float speed = DefaultSpeed;
    public Vector2 direction;
    public Rigidbody? rig;
    public int dame = DefaultDame;

    private bool scaled;

    protected override void Awake() => rig ??= GetComponent<Rigidbody>();

    protected override void Start()
    {
        if (scaled) return;
        scaled = true;
        dame = LevelDamage.ForLevelPlayed(dame);
    }

    public void Init(Vector2 direction) => this.direction = direction;

    protected override void FixedUpdate()
    {
        if (rig is not null) rig.Velocity = direction * speed * Time.FixedDeltaTime;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Entity.CompareTag(Constants.TAG.PLAYER))
        {
            CameraShaker.Of(Runtime)?.Shake(0);
            Player.Instance.TakeDamage(dame);
        }
        ObjectPool.Recycle(Entity);
    }

    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead) =>
        HazardGeometry.CircleTouchesBox(Transform.Position + direction * speed * Time.FixedDeltaTime * secondsAhead, Radius, min, max);
}
