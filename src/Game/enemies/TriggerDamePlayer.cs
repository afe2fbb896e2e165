using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A plain damage area: the hero takes <see cref="dame"/> each time it steps into the trigger.</summary>
public sealed class TriggerDamePlayer : Behaviour
{
    public int dame;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance.TakeDamage(dame);
    }
}
