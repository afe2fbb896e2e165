using EmberIsles.Engine;

namespace EmberIsles.Game.Sound;

/// <summary>
/// Reads the clip table (content/audio/clips.json): a list of rows { name, clip, volume, pitch, loop } where clip
/// names a clip of the <see cref="SoundBank"/>. Rows keep their order; what to do with a repeated name is the
/// reader's business (the first one wins in the audio service).
/// </summary>
public static class ClipTable
{
    public const string ContentPath = "audio/clips.json";

    private sealed class Row
    {
        public string? name { get; set; }
        public string? clip { get; set; }
        public float volume { get; set; } = 1f;
        public float pitch { get; set; } = 1f;
        public bool loop { get; set; }
    }

    /// <summary>The table's rows with their clips; a damaged file gives an empty table, a bad row is skipped, each with a logged line.</summary>
    public static List<AudioClipData> Parse(string? json, SoundBank bank)
    {
        var table = new List<AudioClipData>();
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error($"Sound: the clip table {ContentPath} is missing or empty.");
            return table;
        }
        if (!JsonRecords.TryDeserialize(json, out Row?[]? rows, out string error))
        {
            Log.Error($"Sound: the clip table {ContentPath} cannot be read: {error}");
            return table;
        }
        for (int i = 0; i < rows.Length; i++)
        {
            Row? row = rows[i];
            if (row is null || string.IsNullOrEmpty(row.name))
            {
                Log.Warning($"Sound: clip table row {i} has no name and is skipped.");
                continue;
            }
            AudioClip? clip = string.IsNullOrEmpty(row.clip) ? null : bank.Get(row.clip);
            if (clip is null) Log.Warning($"Sound: clip table row '{row.name}' names no clip the game makes ('{row.clip}'); it plays nothing.");
            if (!float.IsFinite(row.volume) || row.volume < 0f || !float.IsFinite(row.pitch) || row.pitch <= 0f)
            {
                Log.Warning($"Sound: clip table row '{row.name}' has volume {row.volume} and pitch {row.pitch}; using 1 and 1.");
                row.volume = 1f;
                row.pitch = 1f;
            }
            table.Add(new AudioClipData { name = row.name, clip = clip, volume = Math.Min(row.volume, 1f), pitch = row.pitch, loop = row.loop });
        }
        return table;
    }

    public static List<AudioClipData> Load(ResourceRegistry resources, SoundBank bank) => Parse(resources.ReadText(ContentPath), bank);
}
