using EmberIsles.Engine;

namespace EmberIsles.Game.Sound;

/// <summary>One row of the clip table: a sound by name with the volume, pitch and loop it is played at.</summary>
public sealed class AudioClipData
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
}
