using System.Collections.Concurrent;
using System.Diagnostics;
using EmberIsles.Engine;

namespace EmberIsles.Game.Sound;

/// <summary>
/// The rendered clips, made once and kept in memory. Asking for a clip renders it on the spot if it is not ready;
/// <see cref="RenderAll"/> makes them all in parallel (start it in the background at launch).
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> shared = new(() => new SoundBank(SoundCatalogue.All));

    private readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);
    private readonly List<string> names = new();
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public SoundBank(IEnumerable<SoundRecipe> catalogue)
    {
        foreach (SoundRecipe recipe in catalogue)
        {
            if (!recipes.TryAdd(recipe.Name, recipe)) throw new ArgumentException($"Two recipes are named '{recipe.Name}'.", nameof(catalogue));
            names.Add(recipe.Name);
            clips[recipe.Name] = new Lazy<AudioClip>(() => Mastering.ToClip(recipe.Name, recipe.Render(), recipe.PeakDecibels),
                LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    /// <summary>The bank of the whole game, shared by the process (the clips never change).</summary>
    public static SoundBank Shared => shared.Value;

    public IReadOnlyList<string> Names => names;

    public bool Contains(string name) => clips.ContainsKey(name);

    public SoundRecipe? Recipe(string name) => recipes.GetValueOrDefault(name);

    /// <summary>True once the clip is made, so <see cref="Get"/> will not stop to render it.</summary>
    public bool IsRendered(string name) => clips.TryGetValue(name, out Lazy<AudioClip>? clip) && clip.IsValueCreated;

    /// <summary>The clip of that name, or null (logged once per name) when there is none.</summary>
    public AudioClip? Get(string name)
    {
        if (clips.TryGetValue(name, out Lazy<AudioClip>? clip)) return clip.Value;
        lock (reportedMissing)
        {
            if (reportedMissing.Add(name)) Log.Warning($"Sound: there is no clip named '{name}'.");
        }
        return null;
    }

    /// <summary>Renders every clip not yet made, in parallel; returns how long it took.</summary>
    public TimeSpan RenderAll()
    {
        var watch = Stopwatch.StartNew();
        // One clip at a time per worker, so the long tunes at the front spread over all cores.
        Parallel.ForEach(Partitioner.Create(names, EnumerablePartitionerOptions.NoBuffering), name => _ = clips[name].Value);
        return watch.Elapsed;
    }

    public Task<TimeSpan> RenderAllInBackground() => Task.Run(RenderAll);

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
