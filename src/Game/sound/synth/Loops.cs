namespace EmberIsles.Game.Sound;

/// <summary>Makes a looping buffer out of a sound rendered a little longer than its loop.</summary>
public static class Loops
{
    /// <summary>
    /// The first <paramref name="loopFrames"/> of <paramref name="source"/>, with what follows the loop's end faded
    /// into its start (equal power, for noisy sounds), so the end runs on into the start without a seam.
    /// </summary>
    public static SampleBuffer Crossfade(SampleBuffer source, int loopFrames, int fadeFrames)
    {
        if (source.Frames < loopFrames + fadeFrames)
            throw new ArgumentException("The source must run a fade's length past the loop.", nameof(source));
        var loop = new SampleBuffer(loopFrames, source.Stereo, looping: true);
        for (int i = 0; i < loopFrames; i++)
        {
            float l = source.Left[i], r = source.Right[i];
            if (i < fadeFrames)
            {
                float x = (i + 0.5f) / fadeFrames;
                float fadeIn = MathF.Sin(x * MathF.PI / 2f), fadeOut = MathF.Cos(x * MathF.PI / 2f);
                l = l * fadeIn + source.Left[loopFrames + i] * fadeOut;
                r = r * fadeIn + source.Right[loopFrames + i] * fadeOut;
            }
            loop.Left[i] = l;
            if (source.Stereo) loop.Right[i] = r;
        }
        return loop;
    }
}
