using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The octopus's ink ball: it shoots straight up from the boss, and once it reaches the boss's rain height it
/// comes back down somewhere along the arena, picked at random. It bursts on the first thing it meets, going up
/// or coming down.
/// </summary>
public sealed class Skill2Boss6 : Behaviour
{
    /// <summary>Per physics step: 600 at a 0.02 s step is 12 units a second.</summary>
    public float speed = 600f;
    public Vector2 direction = Vector2.UnitY;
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
        if (rig is not null) rig.Velocity = direction * speed * Runtime.Time.FixedDeltaTime;
        if (isDown || boss6?.TopPos is not { } top) return;
        Vector2 at = Transform.Position;
        if (at.Y < top.Position.Y) return;
        isDown = true;
        float left = boss6.LeftPos?.Position.X ?? at.X, right = boss6.RightPos?.Position.X ?? at.X;
        var drop = new Vector2(left + Runtime.Random.NextSingle() * (right - left), at.Y);
        if (rig is not null) rig.Position = drop;
        Transform.Position = drop;
        direction = -Vector2.UnitY;
        if (rig is not null) rig.Velocity = direction * speed * Runtime.Time.FixedDeltaTime;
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
