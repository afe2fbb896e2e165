using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Support;

/// <summary>
/// Before every frame of a watched play (<see cref="WatchedReplay"/>), notes how many copies each pool of the level
/// scene holds (idle and live). A pool never shrinks, so the last figure is its high-water mark; the first is what the
/// level had made when its first frame ran, behind the cover. Figures are per pool, under its template's name; where
/// several templates share a name (each shooter's own bullet), the largest of their pools.
/// </summary>
public sealed class PoolPeaks(string levelScene)
{
    private readonly Dictionary<Entity, int> start = new();

    /// <summary>Copies the pool of <see cref="Peak"/> held at the level's first observed frame.</summary>
    public Dictionary<string, int> AtStart { get; } = new();
    /// <summary>The most copies each pool held during the level.</summary>
    public Dictionary<string, int> Peak { get; } = new();
    /// <summary>The first frame seen in the level scene, or -1.</summary>
    public long FirstLevelFrame { get; private set; } = -1;

    public void Observe(Runtime runtime, long frame)
    {
        if (runtime.Scenes.Active.Name != levelScene) return;
        ObjectPool? pool = runtime.FindObjectOfType<ObjectPool>();
        if (pool is null) return;
        bool first = FirstLevelFrame < 0;
        if (first) FirstLevelFrame = frame;
        var copies = new Dictionary<Entity, int>();
        foreach ((Entity template, List<Entity> idle) in pool.pooledObjects) copies[template] = idle.Count;
        foreach (Entity template in pool.spawnedObjects.Values) copies[template] = copies.GetValueOrDefault(template) + 1;
        foreach ((Entity template, int count) in copies)
        {
            if (!start.TryGetValue(template, out int atStart)) start[template] = atStart = first ? count : 0; // 0: a pool made later in play
            if (count <= Peak.GetValueOrDefault(template.Name, -1)) continue;
            Peak[template.Name] = count;
            AtStart[template.Name] = atStart;
        }
    }
}
