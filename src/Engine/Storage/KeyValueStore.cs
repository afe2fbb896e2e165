using System.Text;
using System.Text.Json;

namespace EmberIsles.Engine;

/// <summary>
/// A small store of named settings (text, whole numbers, decimals, flags) kept as one JSON file in the data
/// directory. Changes stay in memory until <see cref="Save"/>. Each key holds one kind of value: setting a key
/// with another kind replaces it, and reading it as the wrong kind gives the default.
/// </summary>
public sealed class KeyValueStore
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>The file's layout: one map per kind, so a decimal that happens to be whole reads back as a decimal.</summary>
    private sealed class StoredValues
    {
        public Dictionary<string, string> strings = new();
        public Dictionary<string, int> ints = new();
        public Dictionary<string, float> floats = new();
        public Dictionary<string, bool> bools = new();
    }

    private readonly DataDirectory directory;
    private readonly string fileName;
    private StoredValues values = new();
    // The file's text is built in a buffer and by a writer kept for the next save (a level's first win saves a marker).
    private readonly JsonTextBuffer fileText = new(JsonRecords.WriterOptions);

    public KeyValueStore(DataDirectory directory, string fileName = DefaultFileName)
    {
        this.directory = directory;
        this.fileName = fileName;
        Load();
    }

    public string FilePath => directory.PathOf(fileName);

    public bool HasKey(string key) =>
        values.strings.ContainsKey(key) || values.ints.ContainsKey(key) || values.floats.ContainsKey(key) || values.bools.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.strings.GetValueOrDefault(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => values.ints.GetValueOrDefault(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => values.floats.GetValueOrDefault(key, defaultValue);
    public bool GetBool(string key, bool defaultValue = false) => values.bools.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) { DeleteKey(key); values.strings[key] = value ?? ""; }
    public void SetInt(string key, int value) { DeleteKey(key); values.ints[key] = value; }
    public void SetFloat(string key, float value) { DeleteKey(key); values.floats[key] = value; }
    public void SetBool(string key, bool value) { DeleteKey(key); values.bools[key] = value; }

    public void DeleteKey(string key)
    {
        values.strings.Remove(key);
        values.ints.Remove(key);
        values.floats.Remove(key);
        values.bools.Remove(key);
    }

    public void DeleteAll() => values = new StoredValues();

    /// <summary>Writes every value to the file. Returns false (and logs why) when the file cannot be written.</summary>
    public bool Save()
    {
        try
        {
            directory.WriteAllBytes(fileName, Write(values));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings not saved to '{FilePath}': {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// The same bytes <see cref="JsonRecords"/> makes of the values, written straight out: the first save of a
    /// run (a level's first start, say) would otherwise have the runtime build the serialiser's dictionary code
    /// mid-frame, some milliseconds.
    /// </summary>
    private ReadOnlySpan<byte> Write(StoredValues stored)
    {
        Utf8JsonWriter writer = fileText.Begin();
        writer.WriteStartObject();
        writer.WriteStartObject(nameof(stored.strings));
        foreach ((string key, string? text) in stored.strings)
        {
            writer.WritePropertyName(key);
            if (text is null) writer.WriteNullValue(); else writer.WriteStringValue(text);
        }
        writer.WriteEndObject();
        writer.WriteStartObject(nameof(stored.ints));
        foreach ((string key, int number) in stored.ints) writer.WriteNumber(key, number);
        writer.WriteEndObject();
        writer.WriteStartObject(nameof(stored.floats));
        foreach ((string key, float number) in stored.floats)
        {
            // Named literals as the records write them, since a plain JSON number cannot hold them.
            if (float.IsNaN(number)) writer.WriteString(key, "NaN");
            else if (float.IsPositiveInfinity(number)) writer.WriteString(key, "Infinity");
            else if (float.IsNegativeInfinity(number)) writer.WriteString(key, "-Infinity");
            else writer.WriteNumber(key, number);
        }
        writer.WriteEndObject();
        writer.WriteStartObject(nameof(stored.bools));
        foreach ((string key, bool flag) in stored.bools) writer.WriteBoolean(key, flag);
        writer.WriteEndObject();
        writer.WriteEndObject();
        return fileText.Finish();
    }

    private void Load()
    {
        string path = FilePath;
        if (!File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file '{path}' unreadable, using defaults: {error.Message}");
            return;
        }
        if (!JsonRecords.TryDeserialize(text, out StoredValues? loaded, out string reason))
        {
            Log.Warning($"Settings file '{path}' is damaged, using defaults: {reason}");
            return;
        }
        loaded.strings ??= new();
        loaded.ints ??= new();
        loaded.floats ??= new();
        loaded.bools ??= new();
        values = loaded;
    }
}
