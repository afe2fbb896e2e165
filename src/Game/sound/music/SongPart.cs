namespace EmberIsles.Game.Sound;

/// <summary>One voice of a song (melody, bass, chords or drums), rendered over the whole loop.</summary>
public abstract class SongPart
{
    /// <summary>Share of the part sent to the song's echo, 0 to 1.</summary>
    public float EchoSend { get; init; }
    /// <summary>Share of the part sent to the song's reverb, 0 to 1.</summary>
    public float ReverbSend { get; init; }

    public abstract void Render(Song song, SongMix mix);
}
