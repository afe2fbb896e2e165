using System.Text;
using System.Text.Json;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Writes and reads the registered save objects. A save file is the UTF-8 text
/// <c>{"_keys":[names…],"_values":[record JSON…]}</c>, every byte XORed with the device identifier's UTF-8 bytes
/// (repeating); no header, length or checksum. Each write keeps the previous file as the "_" backup.
/// <para>
/// Progress is never lost to a kill, a failing disk or a damaged file:
/// a write goes completely to "name.tmp" and is flushed before anything else moves; only then does the old file
/// become the backup and the new one take its place. A write that fails leaves the last good save where it was.
/// Loading takes the newest copy that can be used: a complete ".tmp" left by a kill, then the file, then its
/// backup. A copy that cannot be used (torn, zero-filled, another device's, a record of the wrong shape) is moved
/// aside under a name of its own, so it is never written over or rotated into the backup's place.
/// </para>
/// </summary>
public sealed class SaveGameManager : Singleton<SaveGameManager>
{
    public const string MANDATORY_SAVE_NAME = "mwovjtpamcjaytifnhyqlbprths";
    public const string OPTIONAL_SAVE_NAME = "nalgowuthvnapqyewngoapwvz";
    public const string BackupPrefix = "_";
    public const string TemporarySuffix = AtomicFile.TemporarySuffix;
    /// <summary>An unusable copy is kept as "name.unreadable-N" (the first free N from 1).</summary>
    public const string SetAsideInfix = ".unreadable-";
    /// <summary>A save is a few kilobytes; anything far larger is not one of ours and is not read into memory.</summary>
    public const long MaximumFileBytes = 16L * 1024 * 1024;
    private const string EmptyStore = "{}";

    private readonly OrderedDictionary<string, ISaveData> mMandatory = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, ISaveData> mOptional = new(StringComparer.Ordinal);
    /// <summary>Stores whose main file could not be used nor moved aside: it must not become the backup.</summary>
    private readonly HashSet<string> keepBackupOnNextWrite = new(StringComparer.Ordinal);
    /// <summary>Stores whose last write failed; the error is logged once until a write succeeds again.</summary>
    private readonly HashSet<string> failingWrites = new(StringComparer.Ordinal);
    private byte[]? key;
    // A save in play is built in kept buffers (each record's text, the whole file's text, its scrambled bytes) and
    // written to paths found once a data directory, so saving a life or a card makes little garbage.
    private readonly JsonTextBuffer recordText = new(JsonRecords.WriterOptions), fileText = new(JsonRecords.WriterOptions);
    private byte[] scrambled = [];
    private readonly Dictionary<string, (string Path, string Temporary, string Backup)> paths = new(StringComparer.Ordinal);
    private DataDirectory? pathsOf;

    public void RegisterMandatoryData(string name, ISaveData data) => mMandatory[name] = data;

    public void RegisterOptionalData(string name, ISaveData data) => mOptional[name] = data;

    // ---- saving -------------------------------------------------------------------------------------------------

    public void Save(bool mandatory, bool optional, bool hasBackup)
    {
        if (mandatory) SaveStore(mMandatory, MANDATORY_SAVE_NAME, hasBackup);
        if (optional) SaveStore(mOptional, OPTIONAL_SAVE_NAME, hasBackup);
    }

    private void SaveStore(OrderedDictionary<string, ISaveData> registry, string fileName, bool hasBackup)
    {
        bool changed = false;
        foreach (var (_, data) in registry) changed |= data.DataChanged;
        if (!changed) return;
        if (!BuildText(registry, fileName, logFailure: true)) return;
        foreach (var (_, data) in registry) data.DataChanged = false;
        int length = fileText.Text.Length;
        if (scrambled.Length < length) scrambled = new byte[length];
        fileText.Text.CopyTo(scrambled);
        if (SaveToFile(fileName, scrambled.AsSpan(0, length), hasBackup)) return;
        // Still to be written: the next save (or the one at quit) tries again with the whole record.
        foreach (var (_, data) in registry) data.DataChanged = true;
    }

    /// <summary>
    /// Puts the text a SaveFileContent of the store's names and record texts serialises to in the kept buffer; false
    /// when a record cannot be turned into text (nothing is then marked saved, so the next save tries them all).
    /// </summary>
    private bool BuildText(OrderedDictionary<string, ISaveData> registry, string fileName, bool logFailure)
    {
        Utf8JsonWriter fileWriter = fileText.Begin();
        try
        {
            fileWriter.WriteStartObject();
            fileWriter.WriteStartArray(nameof(SaveFileContent._keys));
            foreach (var (name, _) in registry) fileWriter.WriteStringValue(name);
            fileWriter.WriteEndArray();
            fileWriter.WriteStartArray(nameof(SaveFileContent._values));
            foreach (var (_, data) in registry)
            {
                JsonRecords.WriteObject(recordText.Begin(), data.GetData());
                fileWriter.WriteStringValue(recordText.Finish());
            }
            fileWriter.WriteEndArray();
            fileWriter.WriteEndObject();
            fileText.Finish();
            return true;
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            if (logFailure) Log.Error($"Save '{fileName}' not written, a record cannot be turned into text: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Builds a store's text once as it is loaded, writing nothing: the writers, buffers and paths a save uses are
    /// made with the game's start, not at the first save in play (a life picked up, a death).
    /// </summary>
    private void PrepareToSave(OrderedDictionary<string, ISaveData> registry, string fileName)
    {
        if (!BuildText(registry, fileName, logFailure: false)) return;
        if (scrambled.Length < fileText.Text.Length) scrambled = new byte[fileText.Text.Length];
        PathsOf(GameRuntime.Current.DataDirectory, fileName);
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> scrambled (in place) to "name.tmp" and flushes it; then, when asked, the old
    /// file becomes the backup, and the new one takes its place. Any failure leaves the last good save in place,
    /// logs one error (until a write succeeds again) and gives false.
    /// </summary>
    public bool SaveToFile(string fileName, byte[] bytes, bool hasBackup) => SaveToFile(fileName, bytes.AsSpan(), hasBackup);

    private bool SaveToFile(string fileName, Span<byte> bytes, bool hasBackup)
    {
        string? path = null, temporary = null;
        bool written = false;
        try
        {
            DataDirectory directory = GameRuntime.Current.DataDirectory;
            (path, temporary, string backup) = PathsOf(directory, fileName);
            SimpleEncrypt(bytes);
            directory.EnsureExists();
            AtomicFile.WriteFlushed(temporary, bytes);
            written = true;
            if (hasBackup && !keepBackupOnNextWrite.Contains(fileName) && File.Exists(path))
                File.Move(path, backup, overwrite: true);
            File.Move(temporary, path, overwrite: true);
            keepBackupOnNextWrite.Remove(fileName);
            if (failingWrites.Remove(fileName)) Log.Info($"Save '{fileName}' written again.");
            return true;
        }
        catch (Exception error)
        {
            // Once the old file has become the backup, the complete ".tmp" is the newest copy: loading reads it.
            if (written && File.Exists(path)) AtomicFile.TryDelete(temporary!);
            if (failingWrites.Add(fileName))
                Log.Error($"The game could not be saved: {error.Message} The last good save is kept; the game plays on and tries again at the next save.");
            return false;
        }
    }

    // ---- loading ------------------------------------------------------------------------------------------------

    public void Load(bool mandatory, bool optional, bool notification)
    {
        if (mandatory) LoadStore(mMandatory, MANDATORY_SAVE_NAME, logParseError: false);
        if (optional) LoadStore(mOptional, OPTIONAL_SAVE_NAME, logParseError: true);
        if (mandatory) PrepareToSave(mMandatory, MANDATORY_SAVE_NAME);
        if (optional) PrepareToSave(mOptional, OPTIONAL_SAVE_NAME);
        if (!notification) return;
        if (mandatory) foreach (var (_, data) in mMandatory) data.OnAllDataLoaded();
        if (optional) foreach (var (_, data) in mOptional) data.OnAllDataLoaded();
    }

    private void LoadStore(OrderedDictionary<string, ISaveData> registry, string fileName, bool logParseError)
    {
        Dictionary<string, string>? map = null;
        if (Key.Length == 0)
            // Nothing can be decoded, so nothing is judged unusable or moved: with an identifier back, it all reads.
            Log.Error($"Save '{fileName}' cannot be read: the device identifier is empty. Starting from fresh defaults.");
        else
            map = ReadNewestUsable(registry, fileName, logParseError);

        foreach (var (name, data) in registry)
        {
            string value = map is not null && map.TryGetValue(name, out string? stored) && !string.IsNullOrEmpty(stored) ? stored : "";
            data.SetData(value);
        }
    }

    /// <summary>The newest copy that can be used: "name.tmp" (left complete by a kill), the file, its backup.</summary>
    private Dictionary<string, string>? ReadNewestUsable(OrderedDictionary<string, ISaveData> registry, string fileName, bool logParseError)
    {
        DataDirectory directory = GameRuntime.Current.DataDirectory;
        string temporary = fileName + TemporarySuffix, backup = BackupPrefix + fileName;
        string? mainProblem = null;
        foreach (string copy in (string[])[temporary, fileName, backup])
        {
            if (!directory.Exists(copy)) continue;
            if (TryReadCopy(directory.PathOf(copy), registry, out Dictionary<string, string>? map, out string problem))
            {
                if (copy == temporary) FinishInterruptedSave(directory, registry, fileName);
                else if (copy == backup) Log.Warning($"Save file '{fileName}' {mainProblem ?? "is missing"}; progress restored from its backup '{backup}'.");
                else Log.Info($"Save read from '{copy}'.");
                return map;
            }
            if (logParseError) Log.Error($"Save file '{copy}' {problem}.");
            if (copy == temporary) continue; // a write cut short: the older copies still hold the progress
            if (copy == fileName) mainProblem = problem;
            SetAside(directory, copy, problem);
        }
        if (mainProblem is not null) Log.Warning($"Save file '{fileName}' {mainProblem} and has no usable backup; starting from fresh defaults.");
        return null;
    }

    /// <summary>A kill cut a save short after its new copy was complete: put the files where that save would have.</summary>
    private void FinishInterruptedSave(DataDirectory directory, OrderedDictionary<string, ISaveData> registry, string fileName)
    {
        string path = directory.PathOf(fileName), temporary = directory.PathOf(fileName + TemporarySuffix);
        Log.Warning($"Save '{fileName}' was cut short while saving; the newest complete copy '{fileName + TemporarySuffix}' is used.");
        // The file it replaces becomes the backup only when it is a good save itself.
        bool rotate = File.Exists(path);
        if (rotate && !TryReadCopy(path, registry, out _, out string problem))
        {
            SetAside(directory, fileName, problem);
            rotate = false;
        }
        try
        {
            if (rotate) File.Move(path, directory.PathOf(BackupPrefix + fileName), overwrite: true);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save '{fileName}': the interrupted save could not be finished on disk ({error.Message}); the next save writes it.");
        }
    }

    /// <summary>Reads, unscrambles and parses one copy, and checks that every registered object can read its record.</summary>
    private bool TryReadCopy(string path, OrderedDictionary<string, ISaveData> registry, out Dictionary<string, string>? map, out string problem)
    {
        map = null;
        if (!ReadScrambled(path, out byte[]? bytes, out problem)) return false;
        map = ParseStore(Encoding.UTF8.GetString(bytes!), out string error);
        if (map is null)
        {
            problem = $"does not decode ({error})";
            return false;
        }
        foreach (var (name, data) in registry)
        {
            if (!map.TryGetValue(name, out string? stored) || string.IsNullOrEmpty(stored))
            {
                problem = $"holds no record '{name}'";
                return false;
            }
            if (data is ICheckedSaveData checkedData && !checkedData.CanRead(stored, out string why))
            {
                problem = $"holds a record '{name}' that cannot be read ({why})";
                return false;
            }
        }
        return true;
    }

    /// <summary>Moves an unusable copy to a name of its own, where no save or rotation ever reaches it.</summary>
    private void SetAside(DataDirectory directory, string copy, string problem)
    {
        string path = directory.PathOf(copy);
        try
        {
            string aside;
            int n = 1;
            while (File.Exists(aside = directory.PathOf(copy + SetAsideInfix + n))) n++;
            File.Move(path, aside);
            Log.Warning($"Save file '{copy}' {problem}; it is kept as '{aside}', and the game saves beside it.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left where it is: at least it must not be rotated over a good backup.
            if (!copy.StartsWith(BackupPrefix, StringComparison.Ordinal)) keepBackupOnNextWrite.Add(copy);
            Log.Warning($"Save file '{copy}' {problem} and could not be moved aside ({error.Message}).");
        }
    }

    /// <summary>Reads the file, or its "_" backup when the file is missing, and unscrambles it.
    /// <paramref name="hasBackup"/> has no effect.</summary>
    public bool LoadFromFile(string fileName, out byte[]? bytes, bool hasBackup)
    {
        bytes = null;
        try
        {
            DataDirectory directory = GameRuntime.Current.DataDirectory;
            string path = directory.PathOf(fileName);
            if (!File.Exists(path))
            {
                path = directory.PathOf(BackupPrefix + fileName);
                if (!File.Exists(path)) return false;
            }
            if (ReadScrambled(path, out bytes, out string problem)) return true;
            Log.Error(problem);
            return false;
        }
        catch (ArgumentException error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    private bool ReadScrambled(string path, out byte[]? bytes, out string problem)
    {
        bytes = null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaximumFileBytes)
            {
                problem = $"is {stream.Length} bytes, far more than a save";
                return false;
            }
            byte[] read = new byte[stream.Length];
            stream.ReadExactly(read);
            SimpleEncrypt(read);
            bytes = read;
            problem = "";
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            problem = $"cannot be read ({error.Message})";
            return false;
        }
    }

    /// <summary>The save names and record texts of an outer JSON text, or null when it is not one.</summary>
    private static Dictionary<string, string>? ParseStore(string text, out string error)
    {
        if (!JsonRecords.TryDeserialize(text, out SaveFileContent? content, out error)) return null;
        List<string> keys = content._keys ?? new();
        List<string> values = content._values ?? new();
        if (keys.Count != values.Count)
        {
            error = $"the save holds {keys.Count} names but {values.Count} records";
            return null;
        }
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < keys.Count; i++)
            if (keys[i] is not null) map[keys[i]] = values[i] ?? "";
        return map;
    }

    // ---- scramble -----------------------------------------------------------------------------------------------

    /// <summary>A store's file, its ".tmp" and its backup in <paramref name="directory"/>, made once each.</summary>
    private (string Path, string Temporary, string Backup) PathsOf(DataDirectory directory, string fileName)
    {
        if (pathsOf != directory)
        {
            paths.Clear();
            pathsOf = directory;
        }
        if (!paths.TryGetValue(fileName, out var found))
            paths[fileName] = found = (directory.PathOf(fileName), directory.PathOf(fileName + TemporarySuffix), directory.PathOf(BackupPrefix + fileName));
        return found;
    }

    /// <summary>XORs every byte with the device key (its UTF-8 bytes, repeating). Doing it twice gives the original.
    /// Throws when the device offers no identifier.</summary>
    public void SimpleEncrypt(byte[] bytes) => SimpleEncrypt(bytes.AsSpan());

    private void SimpleEncrypt(Span<byte> bytes)
    {
        byte[] deviceKey = Key;
        if (deviceKey.Length == 0)
            throw new InvalidOperationException("The device identifier is empty, so save data cannot be scrambled.");
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= deviceKey[i % deviceKey.Length];
    }

    /// <summary>The device identifier's bytes, asked of the device once per process.</summary>
    private byte[] Key => key ??= Encoding.UTF8.GetBytes(PlatformServices.Device.DeviceIdentifier ?? "");

    public string StringToEncryptBase64(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        SimpleEncrypt(bytes);
        return Convert.ToBase64String(bytes);
    }

    public string EncryptBase64ToString(string text)
    {
        try
        {
            byte[] bytes = Convert.FromBase64String(text);
            SimpleEncrypt(bytes);
            return Encoding.UTF8.GetString(bytes);
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException)
        {
            Log.Error(error.Message);
            return "";
        }
    }

    // ---- deleting -----------------------------------------------------------------------------------------------

    /// <summary>Deletes a save file and its backup (and a copy left by an interrupted write).</summary>
    public void DeleteSave(string fileName)
    {
        try
        {
            DataDirectory directory = GameRuntime.Current.DataDirectory;
            File.Delete(directory.PathOf(fileName));
            File.Delete(directory.PathOf(BackupPrefix + fileName));
            File.Delete(directory.PathOf(fileName + TemporarySuffix));
            keepBackupOnNextWrite.Remove(fileName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(error.Message);
        }
    }

    /// <summary>Deletes both stores and forgets every registered save object.</summary>
    public void DeleteAll()
    {
        DeleteSave(MANDATORY_SAVE_NAME);
        DeleteSave(OPTIONAL_SAVE_NAME);
        mMandatory.Clear();
        mOptional.Clear();
    }
}
