/*
 * Checks WaveFile in both directions: mono and stereo clips must survive encoding and decoding,
 * and unusable bytes must decode to null with one logged warning each. The damage test listens
 * through a sink on the shared Log and removes it in a finally block, so a failed assertion leaves
 * no listener behind.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.Tests.Animation;

namespace EmberIsles.Engine.Tests.Audio;

[Collection(LogWritingCollection.Name)]
public class WaveFileTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Encoded_clip_reads_back_sample_for_sample(int channels)
    {
        var samples = new short[channels * 100];
        // With two channels the ramp runs past the top of short and wraps: i = 148 gives 32988,
        // stored as -32548.
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(i * 331 - 16000);
        var clip = new AudioClip("ramp", channels, samples);

        AudioClip? back = WaveFile.Decode("ramp", WaveFile.Encode(clip));

        Assert.NotNull(back);
        Assert.Equal(channels, back.Channels);
        Assert.Equal(samples, back.Samples);
    }

    [Fact]
    public void Damaged_or_foreign_files_give_null_and_one_warning()
    {
        var warnings = new List<string>();
        Log.Sink sink = (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };
        Log.AddSink(sink);
        try
        {
            byte[] good = WaveFile.Encode(new AudioClip("x", 1, new short[10]));
            // A canonical WAV header takes 44 bytes, so 30 bytes end inside the format chunk.
            byte[] truncated = good[..30];
            byte[] wrongRate = (byte[])good.Clone();
            // The sample rate sits at offset 24, low byte first: 0x22, 0x56 reads as 0x5622 =
            // 22050.
            wrongRate[24] = 0x22; // 22050-ish Hz
            wrongRate[25] = 0x56;

            Assert.Null(WaveFile.Decode("noise", new byte[] { 1, 2, 3 }));
            Assert.Null(WaveFile.Decode("truncated", truncated));
            Assert.Null(WaveFile.Decode("rate", wrongRate));
            Assert.Equal(3, warnings.Count(w => w.StartsWith("Audio:")));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
