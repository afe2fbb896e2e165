using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A falling arrow over the arena: it hurts the hero it passes through, and sticks in the ground a second before it goes.</summary>
public sealed class BossStrayArrow : Behaviour
{
    public const float StuckLifetime = 1f;

    public int damage;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance?.TakeDamage(damage);
        if (other.Entity.Layer != Constants.LAYER.GROUND) return;
        if (GetComponent<Rigidbody>() is { } body) body.BodyType = RigidbodyType.Static;
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        Destroy(Entity, StuckLifetime);
    }
}
