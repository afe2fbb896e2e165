using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The level's exit. The first time a collider tagged "Player" enters it the run is won: the hero's loops stop
/// (<see cref="GameManager.isWin"/>), it stands still cheering (<see cref="CharacterMovement2D.SetWin"/>), and
/// <see cref="WinDelay"/> seconds later <see cref="LevelManager.Win"/> records the win. Anything else entering
/// (an enemy, a thrown item) does nothing.
/// </summary>
public sealed class Door : Behaviour
{
    public const float WinDelay = 1f;
    private const string WinCall = nameof(LevelManager.Win);

    public Entity? openDoor;
    public bool isOpendor;

    [NotCopied] private bool entered;

    private static readonly Action win = static () => LevelManager.Instance.Win();

    protected override void OnTriggerEnter(Collider other)
    {
        if (entered || !other.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        entered = true;
        GameManager.isWin = true;
        Player hero = other.GetComponentInParent<Player>() ?? Player.Instance;
        hero.SetWin();
        Invoke(WinCall, win, WinDelay);
    }
}
