using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>An effect (the bomber's blast) that goes back to the pool <see cref="timeExist"/> seconds after each showing.</summary>
public sealed class BulletExplosion : Behaviour
{
    public float timeExist = 1f;
    private const string DeActiveCall = nameof(DeActive);
    [NotCopied] private Action? deActive;

    protected override void OnEnable() => Init();

    public void Init()
    {
        deActive ??= DeActive;
        CancelInvoke(DeActiveCall);
        Invoke(DeActiveCall, deActive, timeExist);
    }

    public void DeActive() => Entity.Recycle();
}
