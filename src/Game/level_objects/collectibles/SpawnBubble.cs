using System.Collections;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>An endless source of bubbles: one from the pool at its position when the level starts, then one every <see cref="timeSpawn"/> seconds.</summary>
public sealed class SpawnBubble : Behaviour
{
    public const float DefaultTimeSpawn = 3f;
    /// <summary>A shorter interval from a level is raised to this, so a bad value cannot flood the level.</summary>
    public const float MinimumTimeSpawn = 0.25f;
    public const int PoolSize = 2;

    /// <summary>The bubble template.</summary>
    public Entity? bubbleObj;
    public float timeSpawn = DefaultTimeSpawn;

    protected override void Start()
    {
        if (bubbleObj is not { IsDestroyed: false })
        {
            Log.Warning($"SpawnBubble '{Name}' has no bubble to spawn.");
            return;
        }
        if (timeSpawn < MinimumTimeSpawn)
        {
            Log.Warning($"SpawnBubble '{Name}': timeSpawn {timeSpawn} is too short; {MinimumTimeSpawn} s is used.");
            timeSpawn = MinimumTimeSpawn;
        }
        bubbleObj.CreatePool(PoolSize);
        LaunchRoutine(Spawning());
    }

    private IEnumerator Spawning()
    {
        var wait = Wait.ForSeconds(timeSpawn);
        while (true)
        {
            bubbleObj.Spawn(Transform.Position);
            yield return wait;
        }
    }
}
