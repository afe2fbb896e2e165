using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The sensor under a hanging sword: the hero walking in lets the sword fall.</summary>
public sealed class SwordOn : Behaviour
{
    public TrapSword? trapSword;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER) && Alive(trapSword)) trapSword!.Attack();
    }
}
