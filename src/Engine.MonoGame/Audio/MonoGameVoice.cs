using Microsoft.Xna.Framework.Audio;

namespace EmberIsles.Engine.MonoGame;

/// <summary>One sound effect instance. A device failure while playing turns the whole output silent.</summary>
internal sealed class MonoGameVoice : IAudioVoice
{
    private readonly MonoGameAudioOutput output;
    private readonly SoundEffectInstance instance;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;

    public MonoGameVoice(MonoGameAudioOutput output, AudioClip clip, SoundEffectInstance instance)
    {
        this.output = output;
        this.instance = instance;
        Clip = clip;
    }

    public AudioClip Clip { get; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Guard(static (i, v) => i.Volume = v.volume);
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            Guard(static (i, v) => i.Pitch = MonoGameAudioOutput.ToOctaves(v.pitch));
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Guard(static (i, v) => i.IsLooped = v.loop);
        }
    }

    public bool IsPlaying => !output.IsSilent && instance.State == SoundState.Playing;
    public bool IsPaused => !output.IsSilent && instance.State == SoundState.Paused;

    public void Play() => Guard(static (i, v) =>
    {
        i.Stop();
        i.IsLooped = v.loop;
        i.Play();
    });

    public void Pause() => Guard(static (i, _) => i.Pause());

    public void Resume() => Guard(static (i, _) => i.Resume());

    public void Stop() => Guard(static (i, _) => i.Stop());

    /// <summary>Stops and hands the voice back to the output for the next sound of the same clip.</summary>
    public void Dispose()
    {
        Stop();
        if (output.IsSilent) instance.Dispose();
        else output.Release(this);
    }

    private void Guard(Action<SoundEffectInstance, MonoGameVoice> action)
    {
        if (output.IsSilent || instance.IsDisposed) return;
        try
        {
            action(instance, this);
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds on the device at once: this one is dropped, as the pool would drop it.
        }
        catch (Exception e)
        {
            output.GoSilent(e);
        }
    }
}
