using Microsoft.Xna.Framework.Audio;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// One sound effect instance. MonoGame applies looping only when a sound starts, so the voice keeps its own clock
/// to honour a loop switched off (it stops at the end of the current pass) or on (it starts again when the pass
/// ends) while playing. A device failure while playing turns the whole output silent.
/// </summary>
internal sealed class MonoGameVoice : IAudioVoice
{
    private readonly MonoGameAudioOutput output;
    private readonly SoundEffectInstance instance;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    /// <summary>Seconds into the clip at pitch 1, as far as the runtime's clock tells.</summary>
    private float position;
    private bool deviceLoops;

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
            if (!IsPlaying && !IsPaused) Guard(static (i, v) => i.IsLooped = v.loop);
        }
    }

    public bool IsPlaying => !output.IsSilent && instance.State == SoundState.Playing;
    public bool IsPaused => !output.IsSilent && instance.State == SoundState.Paused;

    public void Play()
    {
        position = 0f;
        deviceLoops = loop;
        Guard(static (i, v) =>
        {
            i.Stop();
            i.IsLooped = v.loop;
            i.Play();
        });
    }

    /// <summary>Advances the voice's clock; ends or restarts a pass whose loop setting changed while it played.</summary>
    public void Advance(float seconds)
    {
        if (output.IsSilent || instance.IsDisposed) return;
        SoundState state = instance.State;
        if (state == SoundState.Stopped)
        {
            // A single pass that ran out after its loop was switched on starts again.
            if (loop && !deviceLoops && position > 0f) Play();
            else position = 0f;
            return;
        }
        if (state != SoundState.Playing) return;
        position += seconds * MathF.Pow(2f, MonoGameAudioOutput.ToOctaves(pitch));
        if (position < Clip.Length) return;
        if (deviceLoops && !loop) Stop();
        else position %= Clip.Length;
    }

    public void Pause() => Guard(static (i, _) => i.Pause());

    public void Resume() => Guard(static (i, _) => i.Resume());

    public void Stop()
    {
        position = 0f;
        Guard(static (i, _) => i.Stop());
    }

    /// <summary>Stops and hands the voice back to the output for the next sound of the same clip.</summary>
    public void Dispose()
    {
        Stop();
        output.Release(this);
        if (output.IsSilent) instance.Dispose();
    }

    internal void DisposeInstance() => instance.Dispose();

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
