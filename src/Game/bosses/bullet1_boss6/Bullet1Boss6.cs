using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The octopus's straight shot: a blob of ink skimming along the ground, bursting on the first thing it meets.</summary>
public sealed class Bullet1Boss6 : Behaviour
{
    /// <summary>Per physics step, as enemy speeds are; negative flies left, the way the octopus looks.</summary>
    public float speed = -400f;
    public int atkDame;
    public Rigidbody? rig;
    public AudioClip? impacAudio;
    public Boss6BachTuoc? boss;

    public void Init(int dame, Boss6BachTuoc boss)
    {
        atkDame = dame;
        this.boss = boss;
    }

    protected override void FixedUpdate()
    {
        if (rig is not null) rig.Velocity = new Vector2(speed * Runtime.Time.FixedDeltaTime, 0f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Sensors (the arena's trigger, the boss itself, pickups) are not things a shot can hit.
        if (other.IsTrigger) return;
        if (impacAudio is not null) AudioManager.Instance.PlaySound(impacAudio, 1f, 1f, false);
        if (other.Entity.CompareTag(Constants.TAG.PLAYER))
        {
            CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
            Player.Instance?.TakeDamage(atkDame);
        }
        boss?.Bullet1Explosion.Spawn(Transform.Position);
        Entity.Recycle();
    }
}
