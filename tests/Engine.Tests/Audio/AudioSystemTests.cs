/*
 * Checks the runtime's audio: a fixed pool of sound sources plus one music source, whose playback
 * advances with Runtime.Tick. Most tests play silent clips of a known length and count frames at
 * 60 a second to see when a source stops. Tests about volume, pitch, mute or preparation assign a
 * RecordingOutput first, then read what reached its voices. A voice appears there when a source
 * plays, so the output has to be set before the play that is to be observed.
 */
using EmberIsles.Engine.Tests.Support;
using EmberIsles.Engine;

namespace EmberIsles.Engine.Tests.Audio;

public class AudioSystemTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A mono clip of silence lasting <paramref name="seconds"/>.</summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, 1, new short[(int)(seconds * AudioClip.SampleRate)]);

    private static void Run(Runtime runtime, int frames)
    {
        for (int i = 0; i < frames; i++) runtime.Tick(Frame);
    }

    [Fact]
    public void Full_pool_drops_the_new_sound_and_interrupts_none()
    {
        var runtime = new Runtime();
        // Two sources, so the third sound finds none free.
        runtime.Audio.SetSoundSourceCount(2);
        AudioClip first = Clip("first", 1f), second = Clip("second", 1f), third = Clip("third", 0.1f);

        Assert.Same(runtime.Audio.Sounds[0], runtime.Audio.PlaySound(first));
        Assert.Same(runtime.Audio.Sounds[1], runtime.Audio.PlaySound(second));
        Run(runtime, 10);

        Assert.Null(runtime.Audio.PlaySound(third));
        Assert.Same(first, runtime.Audio.Sounds[0].Clip);
        Assert.Same(second, runtime.Audio.Sounds[1].Clip);
        Assert.Equal(2, runtime.Audio.PlayingSoundCount);
        // Makes 55 frames in all, still short of the 60 that the one-second clip lasts.
        Run(runtime, 45);
        Assert.True(runtime.Audio.Sounds[0].IsPlaying, "the first sound still plays to its end");
    }

    /// <summary>
    /// The frame count is seconds / pitch * 60: half a second at double pitch takes 15 frames, a
    /// quarter second at half pitch takes 30.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.5f, 2f, 15)]
    [InlineData(0.25f, 0.5f, 30)]
    public void Finished_sound_frees_its_source_on_the_runtime_clock(float seconds, float pitch, int framesToFinish)
    {
        var runtime = new Runtime();
        AudioClip clip = Clip("blip", seconds);
        AudioSource source = runtime.Audio.PlaySound(clip, pitch: pitch)!;

        // Looks two frames before the expected end and one frame after it, which leaves room for
        // rounding in the summed frame times.
        Run(runtime, framesToFinish - 2);
        Assert.True(source.IsPlaying);
        Run(runtime, 3);
        Assert.False(source.IsPlaying);
        Assert.Same(source, runtime.Audio.PlaySound(Clip("next", 1f)));
    }

    [Fact]
    public void Sound_time_runs_on_real_time_while_the_game_is_paused()
    {
        var runtime = new Runtime();
        runtime.Time.TimeScale = 0f;
        AudioSource source = runtime.Audio.PlaySound(Clip("blip", 0.5f))!;
        // 32 frames are about 0.53 s of real time, just past the clip's half second, though game
        // time stands still.
        Run(runtime, 32);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_sound_plays_past_its_length_until_stopped()
    {
        var runtime = new Runtime();
        AudioSource source = runtime.Audio.PlaySound(Clip("hum", 0.2f), loop: true)!;
        // One second is five times the clip's length, so only looping can keep it playing.
        Run(runtime, 60);
        Assert.True(source.IsPlaying);

        source.Loop = false;
        // A pass lasts 12 frames. Wherever the sound stood when looping was switched off, 13
        // frames reach its end.
        Run(runtime, 13);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_frees_the_source_until_resumed()
    {
        var runtime = new Runtime();
        AudioSource source = runtime.Audio.PlaySound(Clip("blip", 0.5f))!;
        Run(runtime, 20);
        source.Pause();
        // 20 of the clip's 30 frames are used before the pause. The 60 paused frames must not
        // count, so after resuming it still plays at 8 more frames and has ended at 12.
        Run(runtime, 60);
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);

        source.UnPause();
        Run(runtime, 8);
        Assert.True(source.IsPlaying);
        Run(runtime, 4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_without_stopping_and_unmute_restores_the_volume()
    {
        var runtime = new Runtime();
        var device = new RecordingOutput();
        runtime.Audio.Output = device;
        AudioSource music = runtime.Audio.Music;
        music.Clip = Clip("tune", 1f);
        music.Volume = 0.5f;
        music.Loop = true;
        music.Play();

        music.Mute = true;
        Assert.Equal(0f, device.Voices[0].Volume);
        Assert.True(music.IsPlaying);
        music.Mute = false;
        Assert.Equal(0.5f, device.Voices[0].Volume);
        // A single Play shows that unmuting changed the volume of the running voice and did not
        // restart the tune.
        Assert.Equal(1, device.Voices[0].Plays);
    }

    [Fact]
    public void Muted_source_started_later_starts_silent()
    {
        var runtime = new Runtime();
        var device = new RecordingOutput();
        runtime.Audio.Output = device;
        AudioSource music = runtime.Audio.Music;
        music.Mute = true;
        music.Clip = Clip("tune", 1f);
        music.Play();
        // A recording voice begins at volume -1, so a 0 here was really sent.
        Assert.Equal(0f, device.Voices[0].Volume);
    }

    [Fact]
    public void Values_out_of_range_are_clamped_before_they_reach_the_device()
    {
        var runtime = new Runtime();
        var device = new RecordingOutput();
        runtime.Audio.Output = device;
        AudioSource source = runtime.Audio.PlaySound(Clip("blip", 1f), volume: 3f, pitch: 0f)!;

        Assert.Equal(1f, device.Voices[0].Volume);
        Assert.Equal(AudioSource.MinimumPitch, device.Voices[0].Pitch);
        // NaN passes ordinary comparisons unnoticed, so it needs its own check: it must come out
        // as silence.
        source.Volume = float.NaN;
        source.Pitch = 100f;
        Assert.Equal(0f, device.Voices[0].Volume);
        Assert.Equal(AudioSource.MaximumPitch, device.Voices[0].Pitch);
    }

    [Fact]
    public void Changing_the_clip_or_the_output_stops_what_played()
    {
        var runtime = new Runtime();
        AudioSource source = runtime.Audio.PlaySound(Clip("a", 1f))!;
        source.Clip = Clip("b", 1f);
        Assert.False(source.IsPlaying);

        source.Play();
        var device = new RecordingOutput();
        runtime.Audio.Output = device;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
        // The earlier plays happened before this output was set, so only the last one made a voice
        // on it.
        Assert.Single(device.Voices);
    }

    [Fact]
    public void Play_without_a_clip_does_nothing_and_find_playing_matches_by_clip()
    {
        var runtime = new Runtime();
        runtime.Audio.Music.Play();
        Assert.False(runtime.Audio.Music.IsPlaying);

        AudioClip a = Clip("a", 1f), b = Clip("b", 1f);
        runtime.Audio.PlaySound(a);
        AudioSource second = runtime.Audio.PlaySound(b)!;
        Assert.Same(second, runtime.Audio.FindPlaying(b));
        second.Stop();
        Assert.Null(runtime.Audio.FindPlaying(b));
    }

    [Fact]
    public void Playing_sound_after_sound_allocates_nothing_in_steady_play()
    {
        var runtime = new Runtime();
        var clips = new[] { Clip("jump", 0.2f), Clip("coin", 0.3f), Clip("hit", 0.15f), Clip("swing", 0.25f) };
        runtime.Audio.Music.Clip = Clip("tune", 2f);
        runtime.Audio.Music.Loop = true;
        runtime.Audio.Music.Play();

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // A sound every fourth frame, going round the four clips, at pitches from 1.00 to
                // 1.08.
                if (i % 4 == 0) runtime.Audio.PlaySound(clips[(i / 4) % clips.Length], 0.8f, 1f + 0.01f * (i % 10));
                if (i % 50 == 0) runtime.Audio.Music.Mute = !runtime.Audio.Music.Mute;
                runtime.Tick(Frame);
            }
        }
        // The first round lets pools and lists reach their size before allocations are counted.
        Frames(600);
        Assert.Equal(0, Allocations.Steady(() => Frames(600)));
    }

    [Fact]
    public void A_clip_readied_before_the_device_opened_is_readied_on_it_for_a_play_on_every_source_at_once()
    {
        var runtime = new Runtime();
        AudioClip tune = Clip("tune", 2f), hit = Clip("hit", 0.2f);
        runtime.Audio.Prepare(tune);
        runtime.Audio.Prepare(tune); // once is enough
        var device = new RecordingOutput();
        runtime.Audio.Output = device;
        runtime.Audio.Prepare(hit);

        // The pool's sources plus the music source, since a clip may be played on any of them.
        int everySource = runtime.Audio.Sounds.Count + 1;
        Assert.Equal([(tune, everySource), (hit, everySource)], device.Prepared);
    }

    /// <summary>A stand-in for the host's device that remembers what the runtime asked of each voice.</summary>
    private sealed class RecordingOutput : IAudioOutput
    {
        public readonly List<RecordingVoice> Voices = new();
        public readonly List<(AudioClip Clip, int Voices)> Prepared = new();
        public bool IsSilent => false;

        public void Prepare(AudioClip clip, int voices) => Prepared.Add((clip, voices));

        public IAudioVoice CreateVoice(AudioClip clip)
        {
            var voice = new RecordingVoice(clip);
            Voices.Add(voice);
            return voice;
        }

        /// <summary>
        /// Recorded voices never finish by themselves; the end of a sound has to come from the
        /// runtime's own clock.
        /// </summary>
        public void Update(float unscaledDelta) { }
    }

    private sealed class RecordingVoice(AudioClip clip) : IAudioVoice
    {
        public int Plays;
        public AudioClip Clip { get; } = clip;
        /// <summary>
        /// Outside the valid range, so a value that was never set can be told from one that was.
        /// </summary>
        public float Volume { get; set; } = -1f;
        public float Pitch { get; set; } = -1f;
        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }
        public bool IsPaused { get; private set; }
        public void Play() { Plays++; IsPlaying = true; IsPaused = false; }
        /// <summary>
        /// IsPaused must take the old IsPlaying before it is cleared, so pausing a stopped voice
        /// does not mark it paused.
        /// </summary>
        public void Pause() { IsPaused = IsPlaying; IsPlaying = false; }
        /// <summary>
        /// Only a paused voice starts again; a stopped one stays stopped.
        /// </summary>
        public void Resume() { IsPlaying |= IsPaused; IsPaused = false; }
        public void Stop() { IsPlaying = false; IsPaused = false; }
        public void Dispose() => Stop();
    }
}
