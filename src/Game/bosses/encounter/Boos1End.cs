using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The arena's exit doors: they move aside when the boss dies, even if this component was disabled since.</summary>
public sealed class Boos1End : Behaviour
{
    public float timeMoveDoor = 0.5f;
    public Transform? door1;
    public Transform? door2;
    public Transform? targetDoor1;
    public Transform? targetDoor2;

    private readonly Action<Component?, object?> onBossDeath;

    public Boos1End() => onBossDeath = (_, _) => ShowEndGAme();

    // The listener is not removed on disable: the doors must open whatever became of this component meanwhile.
    protected override void OnEnable() => this.RegisterListener(EventID.BossDeath, onBossDeath);

    public void ShowEndGAme()
    {
        if (IsDestroyed) return;
        if (door1 is not null && targetDoor1 is not null) door1.TweenLocalMove(targetDoor1.LocalPosition, timeMoveDoor);
        if (door2 is not null && targetDoor2 is not null) door2.TweenLocalMove(targetDoor2.LocalPosition, timeMoveDoor);
    }
}
