namespace EmberIsles.Engine;

/// <summary>Key lookup shared by the timelines: keys are sorted by time.</summary>
internal static class Keyframes
{
    /// <summary>Index of the last key at or before <paramref name="time"/>, or -1 when time is before the first key.</summary>
    public static int Find(float[] times, float time)
    {
        int lo = 0, hi = times.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    /// <summary>Key index and eased fraction toward the next key; fraction 0 on and past the last key.</summary>
    public static (int Key, float Fraction) Locate(float[] times, KeyCurve[] curves, float time)
    {
        int key = Find(times, time);
        if (key < 0) return (0, 0f);
        if (key >= times.Length - 1) return (times.Length - 1, 0f);
        float span = times[key + 1] - times[key];
        float t = span <= 0f ? 1f : (time - times[key]) / span;
        return (key, curves[key].Evaluate(t));
    }
}
