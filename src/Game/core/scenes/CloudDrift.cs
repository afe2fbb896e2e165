using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Sways a cloud slowly to a point and back, for as long as it exists.</summary>
public sealed class CloudDrift : Behaviour
{
    public float targetX;
    public float seconds = 10f;

    public CloudDrift Set(float x, float durationSeconds)
    {
        targetX = x;
        seconds = durationSeconds;
        return this;
    }

    protected override void Start() =>
        Transform.TweenLocalMoveX(targetX, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
}
