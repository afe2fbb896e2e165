using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Makes a button pulse, growing a little and shrinking back for ever, when <see cref="useAnimLoop"/> is set.</summary>
public sealed class ButtonScaler : Behaviour
{
    public const float PulseScale = 1.05f;
    public const float PulseSeconds = 0.5f;

    public bool useAnimLoop;

    protected override void Start()
    {
        if (useAnimLoop) Transform.TweenScale(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo);
    }
}
