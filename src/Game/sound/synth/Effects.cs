using System.Runtime.CompilerServices;

namespace EmberIsles.Game.Sound;

/// <summary>
/// Echo and a small room reverb, fed from a send buffer and added into an output. On a looping buffer they first
/// run over the end of the loop to fill their delay lines, so the echoes of the loop's end are already sounding at
/// its start and the join is seamless.
/// </summary>
public static class Effects
{
    private static readonly int[] CombLengths = { 1116, 1277, 1422, 1557 };
    private static readonly int[] AllpassLengths = { 556, 441 };
    private const int StereoSpread = 23;
    private const float AllpassFeedback = 0.5f;
    private const float ReverbInputGain = 0.25f;
    private const float EchoDarkening = 0.35f;
    /// <summary>Longer than any tail the effects keep ringing at an audible level.</summary>
    private const float WarmUpSeconds = 4f;

    /// <summary>Ping-pong echo: each repeat crosses to the other side and is darker than the last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Echo(SampleBuffer send, SampleBuffer output, int delayFrames, float feedback, float mix)
    {
        var left = new float[delayFrames];
        var right = new float[delayFrames];
        float lowLeft = 0f, lowRight = 0f;
        int at = 0;
        int frames = send.Frames;
        int start = WarmUpStart(send);
        for (int n = start; n < frames; n++)
        {
            int i = n < 0 ? n + frames : n;
            float dl = left[at], dr = right[at];
            lowLeft += EchoDarkening * (dl - lowLeft);
            lowRight += EchoDarkening * (dr - lowRight);
            float input = 0.5f * (send.Left[i] + send.Right[i]);
            left[at] = input + lowRight * feedback;
            right[at] = lowLeft * feedback;
            if (++at == delayFrames) at = 0;
            if (n < 0) continue;
            output.Left[i] += dl * mix;
            if (output.Stereo) output.Right[i] += dr * mix;
        }
    }

    /// <summary>A small room: parallel damped combs into series all-passes, the right side's all-passes a little
    /// longer than the left's so the two sides differ.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Reverb(SampleBuffer send, SampleBuffer output, float roomSize, float damping, float mix)
    {
        var room = new Room(roomSize, damping);
        int frames = send.Frames;
        for (int n = WarmUpStart(send); n < frames; n++)
        {
            int i = n < 0 ? n + frames : n;
            float input = 0.5f * (send.Left[i] + send.Right[i]) * ReverbInputGain;
            room.Process(input, out float l, out float r);
            if (n < 0) continue;
            output.Left[i] += l * mix;
            if (output.Stereo) output.Right[i] += r * mix;
        }
    }

    /// <summary>Negative frames are the end of a loop played first, to fill the delay lines.</summary>
    private static int WarmUpStart(SampleBuffer send) => send.Looping ? -Math.Min(send.Frames, Synth.Frames(WarmUpSeconds)) : 0;

    private sealed class Room
    {
        private readonly float[] comb0, comb1, comb2, comb3, left0, left1, right0, right1;
        private int at0, at1, at2, at3, atLeft0, atLeft1, atRight0, atRight1;
        private float low0, low1, low2, low3;
        private readonly float feedback, damping;

        public Room(float roomSize, float damping)
        {
            comb0 = new float[CombLengths[0]];
            comb1 = new float[CombLengths[1]];
            comb2 = new float[CombLengths[2]];
            comb3 = new float[CombLengths[3]];
            left0 = new float[AllpassLengths[0]];
            left1 = new float[AllpassLengths[1]];
            right0 = new float[AllpassLengths[0] + StereoSpread];
            right1 = new float[AllpassLengths[1] + StereoSpread];
            feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
            this.damping = Math.Clamp(damping, 0f, 1f);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Process(float input, out float left, out float right)
        {
            float sum = Comb(comb0, ref at0, ref low0, input) + Comb(comb1, ref at1, ref low1, input)
                + Comb(comb2, ref at2, ref low2, input) + Comb(comb3, ref at3, ref low3, input);
            left = Allpass(left1, ref atLeft1, Allpass(left0, ref atLeft0, sum));
            right = Allpass(right1, ref atRight1, Allpass(right0, ref atRight0, sum));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private float Comb(float[] line, ref int at, ref float low, float input)
        {
            float y = line[at];
            low = y + (low - y) * damping;
            line[at] = input + low * feedback;
            if (++at == line.Length) at = 0;
            return y;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static float Allpass(float[] line, ref int at, float input)
        {
            float delayed = line[at];
            line[at] = input + delayed * AllpassFeedback;
            if (++at == line.Length) at = 0;
            return delayed - input;
        }
    }
}
