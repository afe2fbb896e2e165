using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The base of every enemy and boss. For now only the damage intake the hero's attacks reach; health, patrol and
/// death come with the enemies themselves.
/// </summary>
public class EnemyBase : Behaviour
{
    public virtual void TakeDamage(int dame) { }
}
