using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// An ink ball: it rises from the octopus until the arena's ceiling, then comes down at a random x of the arena;
/// it bursts on the first thing it meets, on the way up as well.
/// </summary>
public sealed class Skill2Boss6 : Behaviour
{
    public float speed = 600f;
    public Vector2 direction;
    public Rigidbody? rig;
    public Boss6BachTuoc? boss6;
    public int dame;
    public bool isDown;
    public AudioClip? impacAudio;

    public void Init(int dame, Boss6BachTuoc boss6)
    {
        this.dame = dame;
        this.boss6 = boss6;
    }

    protected override void OnEnable()
    {
        isDown = false;
        direction = Vector2.UnitY;
    }

    protected override void FixedUpdate()
    {
        rig ??= GetComponent<Rigidbody>();
        if (rig is not null) rig.Velocity = direction * speed * Runtime.Time.FixedDeltaTime;
        if (isDown || boss6?.TopPos is not { } top || Transform.Position.Y < top.Position.Y) return;
        isDown = true;
        float left = boss6.LeftPos?.Position.X ?? Transform.Position.X, right = boss6.RightPos?.Position.X ?? Transform.Position.X;
        Vector2 at = new(left + Runtime.Random.NextSingle() * (right - left), Transform.Position.Y);
        Transform.Position = at;
        if (rig is not null) rig.Position = at;
        direction = -Vector2.UnitY;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger) return;
        if (impacAudio is not null) AudioManager.Instance.PlaySound(impacAudio, 1f, 1f, false);
        if (other.Entity.CompareTag(Constants.TAG.PLAYER))
        {
            CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
            Player.Instance?.TakeDamage(dame);
        }
        boss6?.Bullet2Explosion.Spawn(Transform.Position);
        Entity.Recycle();
    }
}
