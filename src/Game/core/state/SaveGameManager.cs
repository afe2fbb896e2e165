using System.Text;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Writes and reads the registered save objects. A save file is the UTF-8 text
/// <c>{"_keys":[names…],"_values":[record JSON…]}</c>, every byte XORed with the device identifier's UTF-8 bytes
/// (repeating); no header, length or checksum. Each write first rotates the previous file into the "_" backup.
/// <para>
/// Two guards against lost progress: the new file is written to a temporary file, flushed and renamed into place,
/// so a crash never leaves a torn main file; and a main file that does not decode is replaced by its backup when
/// the backup decodes. In that case the next write keeps that backup instead of rotating the unreadable file over
/// it. Only when the backup is unusable too does the unreadable file become the backup.
/// </para>
/// </summary>
public sealed class SaveGameManager : Singleton<SaveGameManager>
{
    public const string MANDATORY_SAVE_NAME = "mwovjtpamcjaytifnhyqlbprths";
    public const string OPTIONAL_SAVE_NAME = "nalgowuthvnapqyewngoapwvz";
    public const string BackupPrefix = "_";
    private const string EmptyStore = "{}";

    private readonly OrderedDictionary<string, ISaveData> mMandatory = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, ISaveData> mOptional = new(StringComparer.Ordinal);
    /// <summary>Stores whose main file was unreadable at load while their backup held the progress we took.</summary>
    private readonly HashSet<string> keepBackupOnNextWrite = new(StringComparer.Ordinal);
    private byte[]? key;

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

        var content = new SaveFileContent();
        try
        {
            foreach (var (name, data) in registry)
            {
                content._keys.Add(name);
                content._values.Add(JsonRecords.SerializeObject(data.GetData()));
                data.DataChanged = false;
            }
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"Save '{fileName}' not written, a record cannot be turned into text: {error.Message}");
            return;
        }
        SaveToFile(fileName, Encoding.UTF8.GetBytes(JsonRecords.Serialize(content)), hasBackup);
    }

    /// <summary>Rotates the old file into the backup (when asked), then writes <paramref name="bytes"/> scrambled
    /// (in place). Any failure is logged as an error and gives false.</summary>
    public bool SaveToFile(string fileName, byte[] bytes, bool hasBackup)
    {
        try
        {
            DataDirectory directory = GameRuntime.Current.DataDirectory;
            directory.EnsureExists();
            string path = directory.PathOf(fileName);
            string backup = directory.PathOf(BackupPrefix + fileName);
            if (hasBackup && !keepBackupOnNextWrite.Contains(fileName))
            {
                if (File.Exists(backup)) File.Delete(backup);
                if (File.Exists(path)) File.Move(path, backup);
            }
            SimpleEncrypt(bytes);
            AtomicFile.Write(path, bytes);
            keepBackupOnNextWrite.Remove(fileName);
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    // ---- loading ------------------------------------------------------------------------------------------------

    public void Load(bool mandatory, bool optional, bool notification)
    {
        if (mandatory) LoadStore(mMandatory, MANDATORY_SAVE_NAME, logParseError: false);
        if (optional) LoadStore(mOptional, OPTIONAL_SAVE_NAME, logParseError: true);
        if (!notification) return;
        if (mandatory) foreach (var (_, data) in mMandatory) data.OnAllDataLoaded();
        if (optional) foreach (var (_, data) in mOptional) data.OnAllDataLoaded();
    }

    private void LoadStore(OrderedDictionary<string, ISaveData> registry, string fileName, bool logParseError)
    {
        bool mainExists = GameRuntime.Current.DataDirectory.Exists(fileName);
        byte[]? bytes;
        bool fromMain = LoadFromFile(fileName, out bytes, false) && mainExists;
        if (bytes is null) LoadFromFile(BackupPrefix + fileName, out bytes, false);

        Dictionary<string, string>? map = ParseStore(bytes is null ? EmptyStore : Encoding.UTF8.GetString(bytes), out string error);
        if (map is null)
        {
            if (logParseError) Log.Error(error);
            if (fromMain) map = RecoverFromBackup(fileName);
            else Log.Warning($"Save file '{BackupPrefix + fileName}' is damaged; starting from fresh defaults.");
        }

        foreach (var (name, data) in registry)
        {
            string value = map is not null && map.TryGetValue(name, out string? stored) && !string.IsNullOrEmpty(stored) ? stored : "";
            data.SetData(value);
        }
    }

    /// <summary>The main file exists but does not decode (torn, zero-filled, another device's): take the backup.</summary>
    private Dictionary<string, string>? RecoverFromBackup(string fileName)
    {
        string backup = GameRuntime.Current.DataDirectory.PathOf(BackupPrefix + fileName);
        if (File.Exists(backup) && ReadScrambled(backup, out byte[]? bytes)
            && ParseStore(Encoding.UTF8.GetString(bytes!), out _) is { } map)
        {
            keepBackupOnNextWrite.Add(fileName);
            Log.Warning($"Save file '{fileName}' is damaged; progress restored from its backup.");
            return map;
        }
        Log.Warning($"Save file '{fileName}' is damaged and has no usable backup; starting from fresh defaults.");
        return null;
    }

    /// <summary>Reads the file, or its "_" backup when the file is missing, and unscrambles it.
    /// <paramref name="hasBackup"/> has no effect.</summary>
    public bool LoadFromFile(string fileName, out byte[]? bytes, bool hasBackup)
    {
        bytes = null;
        DataDirectory directory;
        try
        {
            directory = GameRuntime.Current.DataDirectory;
            string path = directory.PathOf(fileName);
            if (!File.Exists(path))
            {
                path = directory.PathOf(BackupPrefix + fileName);
                if (!File.Exists(path)) return false;
            }
            return ReadScrambled(path, out bytes);
        }
        catch (ArgumentException error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    private bool ReadScrambled(string path, out byte[]? bytes)
    {
        bytes = null;
        try
        {
            byte[] read = File.ReadAllBytes(path);
            SimpleEncrypt(read);
            bytes = read;
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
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

    /// <summary>XORs every byte with the device key (its UTF-8 bytes, repeating). Doing it twice gives the original.
    /// Throws when the device offers no identifier.</summary>
    public void SimpleEncrypt(byte[] bytes)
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

    /// <summary>Deletes a save file and its backup.</summary>
    public void DeleteSave(string fileName)
    {
        try
        {
            DataDirectory directory = GameRuntime.Current.DataDirectory;
            File.Delete(directory.PathOf(fileName));
            File.Delete(directory.PathOf(BackupPrefix + fileName));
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
