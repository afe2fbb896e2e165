using System.Collections.Concurrent;
using System.Diagnostics;
using EmberIsles.Engine;

namespace EmberIsles.Game.Sound;

/// <summary>
/// The rendered clips, made once and kept in memory. Asking for a clip renders it on the spot if it is not ready;
/// <see cref="RenderAll"/> makes them all in parallel (start it in the background at launch). With a cache on disk
/// (<see cref="UseCache"/>), a launch makes nothing: each clip is read from the cache when it is first played.
/// </summary>
public sealed class SoundBank
{
    /// <summary>
    /// Bump whenever a recipe or the synthesiser sounds different. The clip names are part of the cache key
    /// already, but a change of sound under the same name is only seen through this number.
    /// </summary>
    public const int SynthVersion = 1;
    public const string CacheFolderName = "sound-cache";

    private static readonly Lazy<SoundBank> shared = new(() => new SoundBank(SoundCatalogue.All));

    /// <summary>One per name, made at construction; only the clip inside is swapped (for its cached form).</summary>
    private sealed class Slot(Lazy<AudioClip> clip)
    {
        public volatile Lazy<AudioClip> Clip = clip;
    }

    private readonly Dictionary<string, Slot> clips = new(StringComparer.Ordinal);
    private readonly object cacheGate = new();
    private Task? caching;
    private readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);
    private readonly List<string> names = new();
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public SoundBank(IEnumerable<SoundRecipe> catalogue)
    {
        foreach (SoundRecipe recipe in catalogue)
        {
            if (!recipes.TryAdd(recipe.Name, recipe)) throw new ArgumentException($"Two recipes are named '{recipe.Name}'.", nameof(catalogue));
            names.Add(recipe.Name);
            clips[recipe.Name] = new Slot(new Lazy<AudioClip>(() => Make(recipe), LazyThreadSafetyMode.ExecutionAndPublication));
        }
    }

    /// <summary>The bank of the whole game, shared by the process (the clips never change).</summary>
    public static SoundBank Shared => shared.Value;

    public IReadOnlyList<string> Names => names;

    public bool Contains(string name) => clips.ContainsKey(name);

    public SoundRecipe? Recipe(string name) => recipes.GetValueOrDefault(name);

    /// <summary>True once the clip is made, so <see cref="Get"/> will not stop to render it.</summary>
    public bool IsRendered(string name) => clips.TryGetValue(name, out Slot? slot) && slot.Clip.IsValueCreated;

    /// <summary>The clip of that name, or null (logged once per name) when there is none.</summary>
    public AudioClip? Get(string name)
    {
        if (clips.TryGetValue(name, out Slot? slot)) return slot.Clip.Value;
        lock (reportedMissing)
        {
            if (reportedMissing.Add(name)) Log.Warning($"Sound: there is no clip named '{name}'.");
        }
        return null;
    }

    /// <summary>Renders every clip not yet made, the tunes one after another beside the effects in parallel; returns how long it took.</summary>
    public TimeSpan RenderAll()
    {
        var watch = Stopwatch.StartNew();
        // A tune's mix buffers are tens of megabytes: several at once lifted the first launch's memory by hundreds.
        Task tunes = Task.Run(() =>
        {
            foreach (string name in names)
                if (recipes[name].IsMusic) _ = clips[name].Clip.Value;
        });
        Parallel.ForEach(Partitioner.Create(Effects(), EnumerablePartitionerOptions.NoBuffering), name => _ = clips[name].Clip.Value);
        tunes.Wait();
        return watch.Elapsed;
    }

    private IEnumerable<string> Effects()
    {
        foreach (string name in names)
            if (!recipes[name].IsMusic) yield return name;
    }

    public Task<TimeSpan> RenderAllInBackground() => Task.Run(RenderAll);

    /// <summary>The synthesiser's version and every clip's name in catalogue order: what a cache must have been made for.</summary>
    public string CacheKey() => $"synth {SynthVersion} clips {string.Join(",", names)}";

    /// <summary>
    /// Ties the bank to its cache in <paramref name="directory"/>, once per process (later calls return the first
    /// one's task). When the cache is current, clips not yet made are read from it on first use and nothing is
    /// rendered; otherwise every clip is rendered in the background and the cache written for the next launch.
    /// </summary>
    public Task UseCache(string directory)
    {
        lock (cacheGate)
        {
            if (caching is not null) return caching;
            SoundCache? cache = SoundCache.TryOpen(directory, CacheKey());
            if (cache is not null && cache.Entries.Count == names.Count && AllCached(cache))
            {
                foreach (string name in names)
                {
                    Slot slot = clips[name];
                    if (!slot.Clip.IsValueCreated) slot.Clip = new Lazy<AudioClip>(() => FromCache(cache, cache.Find(name)!), LazyThreadSafetyMode.ExecutionAndPublication);
                }
                Log.Info($"Sound bank: {names.Count} clips in the cache in '{directory}'; each is read when first played.");
                return caching = Task.CompletedTask;
            }
            return caching = Task.Run(() =>
            {
                TimeSpan took = RenderAll();
                var made = new List<AudioClip>(names.Count);
                foreach (string name in names) made.Add(clips[name].Clip.Value);
                if (!SoundCache.Save(directory, CacheKey(), made)) return;
                Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"Sound bank made {names.Count} clips in {took.TotalMilliseconds:F0} ms and cached them in '{directory}'."));
                ReadBackFromCache(directory, made);
            });
        }
    }

    private bool AllCached(SoundCache cache)
    {
        foreach (string name in names)
            if (cache.Find(name) is null) return false;
        return true;
    }

    private AudioClip FromCache(SoundCache cache, SoundCache.Entry entry) =>
        new(entry.Name, entry.Channels, entry.Frames, Loader(cache, entry), destination => cache.ReadInto(entry, destination));

    /// <summary>The clip's samples read from the cache; a damaged cache still plays: the clip is made again, exactly as it was when cached.</summary>
    private Func<short[]> Loader(SoundCache cache, SoundCache.Entry entry) => () =>
    {
        if (cache.Read(entry) is { } samples) return samples;
        AudioClip made = Make(recipes[entry.Name]);
        if (made.FrameCount == entry.Frames && made.Channels == entry.Channels) return made.Samples;
        var fitted = new short[entry.Frames * entry.Channels];
        made.Samples.AsSpan(0, Math.Min(made.Samples.Length, fitted.Length)).CopyTo(fitted);
        return fitted;
    }; // a damaged clip reads false in ReadInto and is made by this loader

    /// <summary>
    /// The clips just made are on disk now: each lets go of its samples and reads them back from the cache when
    /// it is next played, as on a launch that found the cache. The tunes alone are some 45 MB, and the mixing left
    /// as much again in buffers that are garbage now; both are handed back to the system at once, so the first
    /// start holds no more than the starts after it.
    /// </summary>
    private void ReadBackFromCache(string directory, List<AudioClip> made)
    {
        SoundCache? cache = SoundCache.TryOpen(directory, CacheKey());
        if (cache is null) return;
        foreach (AudioClip clip in made)
            if (cache.Find(clip.Name) is { } entry && entry.Frames == clip.FrameCount && entry.Channels == clip.Channels)
                clip.ReadBackFrom(Loader(cache, entry), destination => cache.ReadInto(entry, destination));
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static AudioClip Make(SoundRecipe recipe) => Mastering.ToClip(recipe.Name, recipe.Render(), recipe.PeakDecibels);

    /// <summary>Writes the named clips (all when none are named) as WAV files into <paramref name="folder"/>.</summary>
    public IReadOnlyList<string> ExportWav(string folder, params string[] only)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (string name in only.Length > 0 ? only : names.ToArray())
        {
            AudioClip? clip = Get(name);
            if (clip is null) continue;
            string path = Path.Combine(folder, name + ".wav");
            WaveFile.Write(clip, path);
            written.Add(path);
        }
        return written;
    }
}
