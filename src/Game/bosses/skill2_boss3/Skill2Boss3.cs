using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A rock of the rock rain: it falls by its own weight and smashes on the first thing it meets, the hero or the ground.</summary>
public sealed class Skill2Boss3 : Behaviour
{
    public AudioClip? audioClip;
    public int dame;

    public void Init(int dame) => this.dame = dame;

    protected override void OnEnable()
    {
        // A pooled rock starts its fall afresh.
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = Microsoft.Xna.Framework.Vector2.Zero;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger) return;
        if (audioClip is not null) AudioManager.Instance.PlaySound(audioClip, 1f, 1f, false);
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance?.TakeDamage(dame);
        FxManager.Instance.woodBlast.Spawn(Transform.Position);
        Entity.Recycle();
    }
}
