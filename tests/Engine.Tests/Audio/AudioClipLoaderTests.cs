/*
 * Checks that a clip given a loader reads its samples on first use, drops them on release and
 * reads them again when next asked.
 */
namespace EmberIsles.Engine.Tests.Audio;

public class AudioClipLoaderTests
{
    [Fact]
    public void A_clip_with_a_loader_knows_its_length_before_reading_its_samples_and_reads_them_again_after_letting_them_go()
    {
        int reads = 0;
        var clip = new AudioClip("tune", 2, 3, () =>
        {
            reads++;
            return [1, 2, 3, 4, 5, 6];
        });

        Assert.Equal(3, clip.FrameCount);
        Assert.False(clip.IsLoaded);
        Assert.Equal(6, clip.Samples[5]);
        Assert.Equal(1, reads);

        clip.ReleaseSamples();
        Assert.False(clip.IsLoaded);
        Assert.Equal(1, clip.Samples[0]);
        Assert.Equal(2, reads);
        var made = new AudioClip("made", 1, new short[] { 7 });
        made.ReleaseSamples(); // nothing to read them back from: kept
        Assert.True(made.IsLoaded);
        // One channel of four frames needs four samples and the loader returns one, so the
        // mismatch has to throw.
        Assert.Throws<InvalidOperationException>(() => new AudioClip("short", 1, 4, () => [1]).Samples);
    }
}
