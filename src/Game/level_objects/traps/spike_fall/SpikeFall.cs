using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The sensor under a hanging spike: when the hero walks in, the spike (<see cref="rig"/>, held kinematic until
/// then) drops under gravity <see cref="ReleaseDelay"/> later, and the sensor is spent. The spike kills through
/// its "Spike" tag.
/// </summary>
public sealed class SpikeFall : Behaviour, ITimedHazard
{
    public const float ReleaseDelay = 0.2f;

    public Rigidbody? rig;
    [NotCopied] private readonly Action release;

    // The release's delegate is made with the spike, so the hero walking in makes none.
    public SpikeFall() => release = Release;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag(Constants.TAG.PLAYER) || IsInvoking(nameof(Release))) return;
        Invoke(nameof(Release), release, ReleaseDelay);
        Entity.SetActive(false);
    }

    private void Release()
    {
        if (Alive(rig)) rig!.BodyType = RigidbodyType.Dynamic;
    }

    /// <summary>Where the spike will be: hanging still, or falling freely once released.</summary>
    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead)
    {
        if (!Alive(rig) || rig!.AttachedColliders.Count == 0) return false;
        (Vector2 low, Vector2 high) = rig.AttachedColliders[0].Bounds;
        if (!rig.IsKinematic)
        {
            float g = -Runtime.Physics.Gravity.Y * rig.GravityScale;
            float drop = -rig.Velocity.Y * secondsAhead + g * secondsAhead * secondsAhead / 2f;
            low.Y -= drop;
            high.Y -= drop;
        }
        return HazardGeometry.BoxesTouch(low, high, min, max);
    }
}
