using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A gate locked by a key (<see cref="keyDoor"/>, an object reference in the level map). Its two leaves are solid,
/// so the hero cannot pass while it is shut. When the hero touches its trigger carrying the key, the key flies from
/// the hero into the gate's <see cref="keyhole"/> (the gate's own position when it has none,
/// <see cref="KeyFlySeconds"/>) and vanishes, and the leaves slide apart to
/// <see cref="pointUp"/> and <see cref="pointDown"/> (<see cref="OpenSeconds"/>). Touched without the key it stays
/// shut and can be tried again.
/// </summary>
public sealed class DoorKey : Behaviour
{
    public const float KeyFlySeconds = 1f;
    public const float OpenSeconds = 1f;

    public KeyDoor? keyDoor;
    public Transform? doorUp;
    public Transform? pointUp;
    public Transform? doorDown;
    public Transform? pointDown;
    public bool isOpen;
    /// <summary>Where the key goes in; optional.</summary>
    public Transform? keyhole;

    private static readonly Action<DoorKey> keyArrived = static gate => gate.KeyArrived();

    protected override void Start()
    {
        if (!Alive(keyDoor)) Log.Warning($"DoorKey '{Name}' has no key (set 'keyDoor' to the key object); it can never open.");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isOpen || !other.Entity.CompareTag(Constants.TAG.PLAYER) || !Alive(keyDoor) || !keyDoor!.IsCollected) return;
        isOpen = true;
        Transform key = keyDoor.Transform;
        key.SetParent(null, keepWorldPosition: true);
        key.KillTweens();
        key.TweenMove((keyhole ?? Transform).Position, KeyFlySeconds).OnComplete(this, keyArrived);
    }

    private void KeyArrived()
    {
        if (Alive(keyDoor)) keyDoor!.Entity.SetActive(false);
        AudioManager.Instance.PlaySound(Sound.SoundNames.DoorMove);
        if (doorUp is not null && pointUp is not null) doorUp.TweenMove(pointUp.Position, OpenSeconds);
        if (doorDown is not null && pointDown is not null) doorDown.TweenMove(pointDown.Position, OpenSeconds);
    }
}
