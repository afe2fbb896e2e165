using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A sword hanging point down, held until its sensor (<see cref="SwordOn"/>) sees the hero; then it drops. It
/// clangs for whatever it meets; the hero takes <see cref="dame"/> (grown with the level number), and the sword
/// breaks in a burst of splinters on the hero or on the ground.
/// </summary>
public sealed class TrapSword : Behaviour
{
    public const int DefaultDame = 25;

    public AudioClip? audioClip;
    public float timeAttack;
    public float timeEndAttack;
    public float distanceAttack;
    public float distance;
    public Rigidbody? rb;
    public int dame = DefaultDame;

    private bool scaled;

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void Start()
    {
        audioClip ??= AudioManager.Instance.GetClip(Sound.SoundNames.SwordTrap);
        if (scaled) return;
        scaled = true;
        dame = LevelDamage.ForLevelPlayed(dame);
    }

    /// <summary>Lets the sword fall.</summary>
    public void Attack()
    {
        if (Alive(rb)) rb!.BodyType = RigidbodyType.Dynamic;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        AudioManager.Instance.PlaySound(audioClip, 1f, 1f, false);
        if (other.Entity.CompareTag(Constants.TAG.PLAYER))
        {
            Break();
            Player.Instance.TakeDamage(dame);
        }
        else if (other.Entity.Layer == Constants.LAYER.GROUND) Break();
    }

    private void Break()
    {
        FxManager.Instance.woodBlast.Spawn(Transform.Position);
        Entity.SetActive(false);
    }
}
