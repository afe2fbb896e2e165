using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A Catmull-Rom curve through a tween's start and its waypoints, walked at constant speed: each segment is
/// sampled and the samples' running lengths map progress to distance. Arrays are kept for the next use.
/// </summary>
internal sealed class TweenPath
{
    public const int SamplesPerSegment = 10;
    private const float SamePointDistance = 1e-4f;

    private Vector2[] waypoints = new Vector2[4];
    private int waypointCount;
    private Vector2[] points = new Vector2[5];
    private int pointCount;
    private float[] lengths = new float[4 * SamplesPerSegment + 1];

    public int WaypointCount => waypointCount;

    public void SetWaypoints(ReadOnlySpan<Vector2> source)
    {
        if (waypoints.Length < source.Length) waypoints = new Vector2[source.Length];
        source.CopyTo(waypoints);
        waypointCount = source.Length;
    }

    /// <summary>Builds the curve from <paramref name="start"/> through the waypoints, offset by <paramref name="offset"/>.</summary>
    public void Build(Vector2 start, Vector2 offset)
    {
        if (points.Length < waypointCount + 1) points = new Vector2[waypointCount + 1];
        pointCount = 0;
        points[pointCount++] = start;
        for (int i = 0; i < waypointCount; i++)
        {
            Vector2 p = waypoints[i] + offset;
            // A path often lists the mover's own position first; a zero-length segment would stall it.
            if (Vector2.DistanceSquared(p, points[pointCount - 1]) < SamePointDistance * SamePointDistance) continue;
            points[pointCount++] = p;
        }

        int sampleCount = (pointCount - 1) * SamplesPerSegment + 1;
        if (lengths.Length < sampleCount) lengths = new float[sampleCount];
        lengths[0] = 0f;
        Vector2 previous = start;
        for (int k = 1; k < sampleCount; k++)
        {
            Vector2 p = Point(k);
            lengths[k] = lengths[k - 1] + Vector2.Distance(previous, p);
            previous = p;
        }
    }

    public Vector2 Evaluate(float progress)
    {
        if (pointCount < 2) return points[0];
        int last = (pointCount - 1) * SamplesPerSegment;
        float total = lengths[last];
        if (total <= 0f) return points[pointCount - 1];
        float distance = Math.Clamp(progress, 0f, 1f) * total;

        int low = 0, high = last;
        while (high - low > 1)
        {
            int mid = (low + high) / 2;
            if (lengths[mid] <= distance) low = mid; else high = mid;
        }
        float span = lengths[high] - lengths[low];
        float fraction = span > 0f ? (distance - lengths[low]) / span : 0f;
        return Point(low + fraction);
    }

    /// <summary>The curve at a sample position (whole samples plus a fraction).</summary>
    private Vector2 Point(float samplePosition)
    {
        int segment = Math.Min((int)(samplePosition / SamplesPerSegment), pointCount - 2);
        float u = samplePosition / SamplesPerSegment - segment;
        return Vector2.CatmullRom(Control(segment - 1), Control(segment), Control(segment + 1), Control(segment + 2), u);
    }

    // The end points repeat beyond the ends, so the curve leaves the start and reaches the end without a hook.
    private Vector2 Control(int index) => points[Math.Clamp(index, 0, pointCount - 1)];
}
