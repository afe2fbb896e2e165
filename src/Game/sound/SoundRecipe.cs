namespace EmberIsles.Game.Sound;

/// <summary>How one clip is made: its name, the function that mixes it and the peak level it is mastered to.</summary>
public sealed record SoundRecipe(string Name, Func<SampleBuffer> Render, float PeakDecibels = Mastering.DefaultPeakDecibels)
{
    /// <summary>The tune behind a music clip; null for sound effects.</summary>
    public Func<Song>? Compose { get; init; }

    public bool IsMusic => Compose is not null;

    public static SoundRecipe Music(Func<Song> compose)
    {
        Song song = compose();
        return new SoundRecipe(song.Name, () => compose().Render(), song.PeakDecibels) { Compose = compose };
    }
}
