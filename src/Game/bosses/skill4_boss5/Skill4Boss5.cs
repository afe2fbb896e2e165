using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A boss's slam: the ground in front of it that hurts while its owner keeps it switched on (a fifth of a second).
/// A hero standing there as it switches on is hurt too, and only once however long it stays inside.
/// </summary>
public sealed class Skill4Boss5 : Behaviour
{
    public int dame;

    public void setDame(int dame) => this.dame = dame;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance?.TakeDamage(dame);
    }
}
