using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// An effect object that goes back to the object pool <see cref="timeExist"/> seconds after each time it is
/// enabled. The time counts down after the frame's updates, in game time; disabling early and enabling again
/// starts the full time afresh.
/// </summary>
public sealed class SelfRecycle : Behaviour
{
    public float timeExist;
    public float currentTime;

    protected override void OnEnable()
    {
        currentTime = timeExist;
    }

    protected override void LateUpdate()
    {
        currentTime -= Time.DeltaTime;
        if (currentTime <= 0f && Entity.ActiveInHierarchy) ObjectPool.Recycle(Entity);
    }
}
