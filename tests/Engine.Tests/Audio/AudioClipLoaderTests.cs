namespace EmberIsles.Engine.Tests.Audio;

public class AudioClipLoaderTests
{
    [Fact]
    public void A_clip_with_a_loader_knows_its_length_before_reading_its_samples()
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
        Assert.Throws<InvalidOperationException>(() => new AudioClip("short", 1, 4, () => [1]).Samples);
    }
}
