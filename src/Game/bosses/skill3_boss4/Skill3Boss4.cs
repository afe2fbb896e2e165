using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A drop of the lava rain: it falls under gravity and bursts on the first thing it meets.</summary>
public sealed class Skill3Boss4 : Behaviour
{
    public AudioClip? audioClip;
    public int dame;
    public Boos5Lava? boss5;

    public void Init(int dame, Boos5Lava boss5)
    {
        this.dame = dame;
        this.boss5 = boss5;
    }

    protected override void OnEnable()
    {
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = Microsoft.Xna.Framework.Vector2.Zero;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger) return;
        if (audioClip is not null) AudioManager.Instance.PlaySound(audioClip, 1f, 1f, false);
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance?.TakeDamage(dame);
        boss5?.Skill3Explosion.Spawn(Transform.Position);
        Entity.Recycle();
    }
}
