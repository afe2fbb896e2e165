using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The ogre's lobbed shot: thrown up and forward, it falls under gravity and bursts pink on the first thing it meets.</summary>
public sealed class Skill1Boss3 : Behaviour
{
    public AudioClip? audioClip;
    public Rigidbody? rd;
    public int dame;

    /// <param name="direction">The throw, in units a second.</param>
    public void Init(int dame, Vector2 direction)
    {
        this.dame = dame;
        rd ??= GetComponent<Rigidbody>();
        if (rd is not null) rd.Velocity = direction;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Sensors (the arena's trigger, pickups) are not things a shot can hit.
        if (other.IsTrigger) return;
        if (audioClip is not null) AudioManager.Instance.PlaySound(audioClip, 1f, 1f, false);
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance?.TakeDamage(dame);
        FxManager.Instance.lightningBlastPink.Spawn(Transform.Position);
        Entity.Recycle();
    }
}
