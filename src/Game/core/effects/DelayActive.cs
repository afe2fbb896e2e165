using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Shows every object of <see cref="obj"/> <see cref="delay"/> seconds of game time after it starts.</summary>
public sealed class DelayActive : Behaviour
{
    private const string ActivateCall = nameof(Activate);

    public Entity?[] obj = [];
    public float delay;

    protected override void Start()
    {
        Invoke(ActivateCall, Activate, delay);
    }

    private void Activate()
    {
        for (int i = 0; i < obj.Length; i++)
        {
            Entity? target = obj[i];
            if (target is { IsDestroyed: false }) target.SetActive(true);
        }
    }
}
