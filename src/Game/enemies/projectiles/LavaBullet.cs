using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A glob of lava thrown in an arc: it bursts into flame at the first thing it touches, hurting the hero if that is the hero.</summary>
public sealed class LavaBullet : Behaviour
{
    public string audioClip = Sound.SoundNames.LavaImpact;
    public Rigidbody? rd;
    public int dame;
    public const float Lifetime = 6f;
    private const string LostCall = "Lost";
    [NotCopied] private Action? lost;

    /// <summary>Sets the damage and throws it with <paramref name="direction"/> (units a second).</summary>
    public void Init(int dame, Vector2 direction)
    {
        this.dame = dame;
        if (rd is not null) rd.Velocity = direction;
    }

    protected override void OnEnable()
    {
        lost ??= () => Entity.Recycle();
        CancelInvoke(LostCall);
        Invoke(LostCall, lost, Lifetime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Entity.ActiveSelf) return;
        EnemyParts.Play(audioClip);
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance.TakeDamage(dame);
        FxManager.Instance.lavaFireExplosion.Spawn(Transform.Position);
        CancelInvoke(LostCall);
        Entity.Recycle();
    }
}
