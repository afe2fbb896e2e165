namespace EmberIsles.Game.Sound;

/// <summary>How much of a note also goes to the echo and reverb send buffers (mono, same length as the mix).</summary>
public readonly record struct Sends(SampleBuffer? Echo, float EchoLevel, SampleBuffer? Reverb, float ReverbLevel)
{
    public static Sends None => default;
}
