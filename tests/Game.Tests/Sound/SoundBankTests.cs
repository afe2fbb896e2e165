/*
 * Covers how SoundBank creates, caches and exports clips. A bank is built from recipes with
 * distinct names, makes a clip when it is first asked for and then returns that same object. Tests
 * of errors build small banks of their own, while the export test uses the shared one.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Sound;
using static EmberIsles.Game.Tests.Sound.SoundFixtures;

namespace EmberIsles.Game.Tests.Sound;

public class SoundBankTests
{
    [Fact]
    public void Clips_are_made_once_and_an_unknown_name_is_reported_once()
    {
        // A bank of its own, so that an earlier miss in the shared bank cannot affect the count of
        // log lines.
        var bank = new SoundBank(new[] { new SoundRecipe("Pop", InterfaceSounds.ButtonClick) });
        using LogCapture log = CaptureLog("Sound:");

        Assert.Same(bank.Get("Pop"), bank.Get("Pop"));
        Assert.Null(bank.Get("Nope"));
        Assert.Null(bank.Get("Nope"));
        Assert.Single(log.Lines);
        Assert.Contains("'Nope'", log.Lines[0].Message);
    }

    [Fact]
    public void Exported_wave_files_hold_the_clips_sample_for_sample()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ember-sound-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The files come back in the order of the names given, which the indexes below rely
            // on.
            IReadOnlyList<string> files = SoundBank.Shared.ExportWav(folder, SoundNames.Hit, SoundNames.HomeMusic);

            Assert.Equal(2, files.Count);
            AudioClip? hit = WaveFile.Read(files[0]);
            Assert.Equal(SoundBank.Shared.Get(SoundNames.Hit)!.Samples, hit!.Samples);
            AudioClip? tune = WaveFile.Read(files[1]);
            Assert.Equal(2, tune!.Channels);
            Assert.Equal(SoundBank.Shared.Get(SoundNames.HomeMusic)!.FrameCount, tune.FrameCount);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Two_recipes_with_one_name_are_refused()
    {
        var twice = new[] { new SoundRecipe("Pop", InterfaceSounds.ButtonClick), new SoundRecipe("Pop", InterfaceSounds.CoinCollectUI) };
        Assert.Throws<ArgumentException>(() => new SoundBank(twice));
    }
}
