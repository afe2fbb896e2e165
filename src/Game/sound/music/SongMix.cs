namespace EmberIsles.Game.Sound;

/// <summary>The buffers a song is mixed into: the stereo dry mix and the two mono effect sends, all one loop long.</summary>
public sealed class SongMix
{
    /// <summary>Tunes repeat themselves: a note already rendered (same instrument, pitch and length) is reused.</summary>
    private readonly Dictionary<(Instrument Instrument, float Frequency, float Gate), float[]> notes = new();

    public SongMix(int frames)
    {
        Dry = new SampleBuffer(frames, stereo: true, looping: true);
        Echo = new SampleBuffer(frames, stereo: false, looping: true);
        Reverb = new SampleBuffer(frames, stereo: false, looping: true);
    }

    public SampleBuffer Dry { get; }
    public SampleBuffer Echo { get; }
    public SampleBuffer Reverb { get; }

    public void AddNote(int frame, Instrument instrument, float frequency, float gate, float velocity, float pan, Sends sends)
    {
        var key = (instrument, frequency, gate);
        if (!notes.TryGetValue(key, out float[]? note))
        {
            note = Synth.Render(instrument, frequency, gate);
            notes[key] = note;
        }
        Dry.AddNote(note, frame, velocity, pan, sends);
    }

    public Sends SendsFor(float echoLevel, float reverbLevel) =>
        new(echoLevel > 0f ? Echo : null, echoLevel, reverbLevel > 0f ? Reverb : null, reverbLevel);
}
