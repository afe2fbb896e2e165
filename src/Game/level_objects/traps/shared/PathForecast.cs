using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The positions a path-walking trap will pass through, one per physics step from now, worked out once a frame
/// and only as far ahead as anyone has asked: a forecast asked many times a frame costs one walk.
/// </summary>
public sealed class PathForecast
{
    private readonly List<Vector2> track = new();
    private long frame = -1;
    private PathWalker walker;

    /// <summary>Where the walker started from this frame will be after <paramref name="secondsAhead"/>.</summary>
    public Vector2 At(Engine.GameTime time, in PathWalker now, Transform[] points, float speed, float secondsAhead)
    {
        float step = time.FixedDeltaTime;
        if (frame != time.FrameCount)
        {
            frame = time.FrameCount;
            track.Clear();
            walker = now;
            track.Add(walker.Position);
        }
        int wanted = Math.Max(0, (int)(secondsAhead / step));
        while (track.Count <= wanted && points.Length > 0)
        {
            walker.Step(points, speed, step);
            track.Add(walker.Position);
        }
        return track[Math.Min(wanted, track.Count - 1)];
    }
}
