using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A trigger laid along a beam: the hero entering it takes <see cref="dame"/>, grown with the level number.</summary>
public sealed class LaserTrap : Behaviour
{
    public const int DefaultDame = 20;

    public int dame = DefaultDame;
    private bool scaled;

    protected override void Start()
    {
        if (scaled) return;
        scaled = true;
        dame = LevelDamage.ForLevelPlayed(dame);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance.TakeDamage(dame);
    }
}
