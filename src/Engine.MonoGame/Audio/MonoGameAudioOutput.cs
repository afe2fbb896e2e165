using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// The runtime's sound output on MonoGame's sound effects. When no device can be opened (MonoGame throws
/// <see cref="NoAudioHardwareException"/>, or the audio library fails to load) or the device fails later, it goes
/// silent for the rest of the run with exactly one logged line, and keeps time like the headless output.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>MonoGame's pitch is in octaves and limited to one octave either way.</summary>
    private const float MaximumOctaves = 1f;
    /// <summary>The upload buffer's first size: about six seconds of stereo, more than any effect.</summary>
    private const int MinimumUploadBytes = 1 << 20;
    /// <summary>Room for the voices handed out, and for those of one clip: one at most per source, and a runtime has a dozen or so.</summary>
    private const int VoicesRoom = 64;

    private readonly SilentAudioOutput fallback = new();
    /// <summary>Released voices by clip, reused so that playing sound after sound allocates nothing.</summary>
    private readonly Dictionary<AudioClip, Stack<MonoGameVoice>> free = new(ReferenceEqualityComparer.Instance);
    private readonly List<MonoGameVoice> live = new(VoicesRoom);
    private readonly List<AudioClip> uploaded = new();
    private byte[] uploadBuffer = [];
    private bool silent;

    private MonoGameAudioOutput() { }

    public bool IsSilent => silent;

    /// <summary>Opens the default device, or returns an output that is silent (and says so once in the log).</summary>
    public static MonoGameAudioOutput Open()
    {
        var output = new MonoGameAudioOutput();
        try
        {
            // Making a sound effect opens the device; a tiny one tells at start-up whether there is one.
            using var probe = new SoundEffect(new byte[4], AudioClip.SampleRate, AudioChannels.Mono);
        }
        catch (Exception e)
        {
            output.GoSilent(e);
        }
        return output;
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (!silent)
        {
            try
            {
                MonoGameVoice voice;
                if (free.TryGetValue(clip, out Stack<MonoGameVoice>? reusable) && reusable.Count > 0) voice = reusable.Pop();
                else
                {
                    SoundEffect effect = clip.HostData as SoundEffect ?? Upload(clip);
                    voice = new MonoGameVoice(this, clip, effect.CreateInstance());
                }
                live.Add(voice);
                return voice;
            }
            catch (Exception e)
            {
                GoSilent(e);
            }
        }
        return fallback.CreateVoice(clip);
    }

    public void Prepare(AudioClip clip, int voices)
    {
        if (silent) return;
        try
        {
            SoundEffect effect = clip.HostData as SoundEffect ?? Upload(clip);
            // An instance holds no device source until it plays, so a stack of them costs a few hundred bytes each.
            if (!free.TryGetValue(clip, out Stack<MonoGameVoice>? stack)) free[clip] = stack = new Stack<MonoGameVoice>(VoicesRoom);
            for (int made = stack.Count + LiveVoicesOf(clip); made < voices; made++) stack.Push(new MonoGameVoice(this, clip, effect.CreateInstance()));
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    private int LiveVoicesOf(AudioClip clip)
    {
        int count = 0;
        for (int i = 0; i < live.Count; i++)
            if (ReferenceEquals(live[i].Clip, clip)) count++;
        return count;
    }

    public void Update(float unscaledDelta)
    {
        for (int i = 0; i < live.Count; i++) live[i].Advance(unscaledDelta);
        fallback.Update(unscaledDelta);
    }

    internal void Release(MonoGameVoice voice)
    {
        live.Remove(voice);
        if (silent) return;
        if (!free.TryGetValue(voice.Clip, out Stack<MonoGameVoice>? stack)) free[voice.Clip] = stack = new Stack<MonoGameVoice>(VoicesRoom);
        stack.Push(voice);
    }

    internal static float ToOctaves(float pitch) => Math.Clamp(MathF.Log2(pitch), -MaximumOctaves, MaximumOctaves);

    internal void GoSilent(Exception e)
    {
        if (silent) return;
        silent = true;
        Log.Warning($"Audio: no sound device could be used, the game runs silent ({e.GetType().Name}: {e.Message}).");
    }

    /// <summary>Stops every voice and frees the device's copies of the clips.</summary>
    public void Dispose()
    {
        for (int i = live.Count - 1; i >= 0; i--) live[i].Dispose();
        foreach (Stack<MonoGameVoice> stack in free.Values)
            while (stack.Count > 0) stack.Pop().DisposeInstance();
        free.Clear();
        foreach (AudioClip clip in uploaded)
        {
            (clip.HostData as SoundEffect)?.Dispose();
            clip.HostData = null;
        }
        uploaded.Clear();
    }

    private SoundEffect Upload(AudioClip clip)
    {
        // The device copies the samples out of the buffer, so one buffer serves every upload, grown to the longest
        // clip in powers of two: a tune of 6 or 7 MB made one each time it was first played, and that much garbage
        // on the large-object heap turned the next collection, in play, into a full one.
        int length = clip.FrameCount * clip.Channels * sizeof(short);
        if (uploadBuffer.Length < length)
            uploadBuffer = GC.AllocateUninitializedArray<byte>((int)Math.Max(MinimumUploadBytes, BitOperations.RoundUpToPowerOf2((uint)length)));
        clip.CopySamples(MemoryMarshal.Cast<byte, short>(uploadBuffer.AsSpan(0, length)));
        var effect = new SoundEffect(uploadBuffer, 0, length, AudioClip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo, 0, 0)
        {
            Name = clip.Name,
        };
        clip.HostData = effect;
        uploaded.Add(clip);
        // Room for the voices the clip is played on, so handing one back is no allocation either (a tune's voice
        // comes back when a fight's tune takes over the music).
        if (!free.ContainsKey(clip)) free[clip] = new Stack<MonoGameVoice>(VoicesRoom);
        clip.ReleaseSamples(); // a clip read from the cache is read again if ever needed; the device holds its copy
        return effect;
    }
}
