using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A falling meteor: it hurts the hero it passes through and goes out on the ground.</summary>
public sealed class EnderMeteor : Behaviour
{
    public int damage;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance?.TakeDamage(damage);
        if (other.Entity.Layer == Constants.LAYER.GROUND) Entity.SetActive(false);
    }
}
