using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A plain damage area: the hero takes <see cref="dame"/> each time it steps into the trigger.</summary>
public sealed class TriggerDamePlayer : Behaviour
{
    public int dame;
    /// <summary>Whether a touch also shakes the camera (the hanging spider's bite does).</summary>
    public bool shakeCamera;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        Player.Instance.TakeDamage(dame);
        if (shakeCamera) CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
    }
}
