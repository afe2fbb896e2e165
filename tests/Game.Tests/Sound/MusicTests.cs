/*
 * Checks the composed music from two sides: the finished tunes taken from SoundBank.Shared, and
 * small probe songs rendered on the spot. Tunes supplies the catalogue's music recipes as cases.
 * The finished clips must loop without a click or a gap, and the probes show how that works: a
 * note's tail wraps to the start, and parts that do not fill their bars are refused.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Sound;
using static EmberIsles.Game.Tests.Sound.SoundFixtures;

namespace EmberIsles.Game.Tests.Sound;

public class MusicTests
{
    public static TheoryData<string> Tunes()
    {
        var data = new TheoryData<string>();
        foreach (SoundRecipe recipe in SoundCatalogue.All) if (recipe.IsMusic) data.Add(recipe.Name);
        return data;
    }

    [Fact]
    public void There_is_a_tune_for_home_every_island_and_the_bosses()
    {
        // Compares the order too, so moving a tune in the catalogue fails this test.
        Assert.Equal(
            new[] { SoundNames.HomeMusic, SoundNames.MeadowMusic, SoundNames.JungleMusic, SoundNames.DesertMusic, SoundNames.SnowMusic, SoundNames.VolcanoMusic, SoundNames.BossMusic },
            SoundCatalogue.All.Where(r => r.IsMusic).Select(r => r.Name));
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void Tune_is_a_stereo_loop_of_whole_steps_at_least_30_seconds_long(string name)
    {
        Song song = SoundBank.Shared.Recipe(name)!.Compose!();
        AudioClip clip = SoundBank.Shared.Get(name)!;

        Assert.Equal(2, clip.Channels);
        // An exact frame count means no tail is appended after the last step, which would open a
        // gap at each repeat.
        Assert.Equal(song.TotalSteps * song.StepFrames, clip.FrameCount);
        Assert.True(clip.Length >= 30f, $"{name} lasts {clip.Length:0.00} s");
        Assert.Contains(song.Parts, p => p is MelodyPart);
        Assert.Contains(song.Parts, p => p is BassPart);
        Assert.Contains(song.Parts, p => p is DrumPart);
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void Tune_wraps_seamlessly_and_keeps_playing_through_its_join(string name)
    {
        AudioClip clip = SoundBank.Shared.Get(name)!;

        Assert.True(WrapJump(clip) <= StepPercentile(clip, 0.99), $"{name} jumps by {WrapJump(clip):0.0000} where it wraps");
        // The music is not silent around the join: tails of the last bar ring into the first.
        float around = 0f;
        // Samples are interleaved in stereo, so the index i * 2 reads the left channel of the
        // first 200 frames.
        for (int i = 0; i < 200; i++) around = MathF.Max(around, MathF.Abs(Sample(clip, i * 2)));
        Assert.True(around > 0.005f, $"{name} is silent at its start");
    }

    [Fact]
    public void A_note_that_rings_past_the_loop_end_sounds_at_the_loop_start()
    {
        // One bar of 16 steps: 15 of rest, then a one-step C5 whose legato of 4 makes it ring past
        // the end of the bar.
        var song = new Song("probe", 120f, 1, "C:16")
            .Add(new MelodyPart(Instruments.Flute, "r:15 C5:1") { Legato = 4f });
        SampleBuffer loop = song.Render();

        float start = 0f;
        // The first step holds a rest, so any sound found there must be the wrapped tail.
        for (int i = 0; i < song.StepFrames; i++) start = MathF.Max(start, MathF.Abs(loop.Left[i]));
        Assert.True(start > 0.01f, "the tail of the last note should have wrapped onto the first step");
    }

    /// <summary>
    /// One bar needs 16 steps, so 15 is too few and 8 + 9 = 17 too many, and a chord line of 8
    /// fails even under a full melody. The last two cases are an unknown note letter and an unknown
    /// chord symbol.
    /// </summary>
    [Theory]
    [InlineData("C:16", "C5:15", "fills 15 of 16")]
    [InlineData("C:16", "C5:8 D5:9", "fills 17 of 16")]
    [InlineData("C:8", "C5:16", "chords fill 8 of 16")]
    [InlineData("C:16", "H5:16", "note letter")]
    [InlineData("Cx:16", "C5:16", "chord symbol")]
    public void Tune_that_does_not_add_up_fails_loudly_with_its_name(string chords, string melody, string expected)
    {
        var error = Assert.ThrowsAny<FormatException>(() =>
            new Song("broken", 120f, 1, chords).Add(new MelodyPart(Instruments.Flute, melody)).Render());
        Assert.Contains(expected, error.Message);
    }
}
