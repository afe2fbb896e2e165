using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A slam's hit area: on only for the blow, it hurts a hero inside it once, one already standing there included.</summary>
public sealed class Skill4Boss5 : Behaviour
{
    public int dame;

    public void setDame(int dame) => this.dame = dame;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance?.TakeDamage(dame);
    }
}
