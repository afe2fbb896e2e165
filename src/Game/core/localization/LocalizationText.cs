using System.Text.Json.Serialization;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The text table: every interface word by key, one text per language. Read from
/// <see cref="ContentPath"/>; <see cref="Init"/> builds the lookup, in which keys match whatever their letter case.
/// </summary>
public sealed class LocalizationText
{
    public const string ContentPath = "text/localization.json";

    public LocalizationTextData[] data = [];

    /// <summary>The system languages the table has a column for, in the language order (for reference only:
    /// <see cref="LanguageOf"/> decides the language).</summary>
    public List<string> supportedLanguages = ["English", "Russian", "Spanish", "Portuguese", "Turkish", "German", "Italian", "French"];

    /// <summary>Key to texts, built by <see cref="Init"/>.</summary>
    [JsonIgnore] public readonly Dictionary<string, LocalizationTextInform[]> dataDictionary = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Fills the lookup from <see cref="data"/>. A key listed twice keeps its first entry.</summary>
    public void Init()
    {
        dataDictionary.Clear();
        for (int i = 0; i < data.Length; i++)
        {
            LocalizationTextData entry = data[i];
            if (string.IsNullOrEmpty(entry.key))
            {
                Log.Warning($"Text table: entry {i} has no key and is skipped.");
                continue;
            }
            if (!dataDictionary.TryAdd(entry.key, entry.textData ?? []))
                Log.Warning($"Text table: the key '{entry.key}' is listed twice; the first entry is kept.");
        }
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>; "" when the table has no such
    /// key or no text in that language, so a missing word shows as nothing rather than as its key.</summary>
    public string LocalizeString(string? key, LocallizeType language)
    {
        if (key is null || !dataDictionary.TryGetValue(key, out LocalizationTextInform[]? texts)) return "";
        for (int i = 0; i < texts.Length; i++)
            if (texts[i].locallizeType == language) return texts[i].text ?? "";
        return "";
    }

    /// <summary>Sets the game's language from the device's. Memory only: the next saving accessor writes it.</summary>
    public void DetectAndSetLanguage()
    {
        Gamedata? gamedata = Gamedata.I;
        if (gamedata?.Data is null)
        {
            Log.Error("Text table: there is no loaded game data to set the language on.");
            return;
        }
        gamedata.LocallizeType = LanguageOf(PlatformServices.Device.SystemLanguage);
    }

    /// <summary>
    /// The interface language for a system language: its code ("pt", "pt-BR", "fr_CA") or its English name
    /// ("Portuguese"). Any language the table has no column for, and nothing at all, gives English.
    /// </summary>
    public static LocallizeType LanguageOf(string? systemLanguage)
    {
        string language = (systemLanguage ?? "").Trim();
        int regionStart = language.IndexOfAny(['-', '_']);
        if (regionStart >= 0) language = language[..regionStart];
        return language.ToLowerInvariant() switch
        {
            "fr" or "french" => LocallizeType.French,
            "de" or "german" => LocallizeType.German,
            "it" or "italian" => LocallizeType.Italian,
            "pt" or "portuguese" => LocallizeType.Portuguese,
            "ru" or "russian" => LocallizeType.Russian,
            "es" or "spanish" => LocallizeType.Spanish,
            "tr" or "turkish" => LocallizeType.Turkish,
            _ => LocallizeType.English,
        };
    }

    /// <summary>
    /// The table in <paramref name="json"/>, its lookup built. A missing or damaged text is logged and gives an
    /// empty table (every word then shows as empty text); the game goes on.
    /// </summary>
    public static LocalizationText Parse(string? json)
    {
        var table = new LocalizationText();
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error($"Text table {ContentPath} is missing or empty; every text will be empty.");
            return table;
        }
        if (!JsonRecords.TryDeserialize(json, out LocalizationText? loaded, out string error))
        {
            Log.Error($"Text table {ContentPath} is damaged, every text will be empty: {error}");
            return table;
        }
        loaded.data ??= [];
        loaded.supportedLanguages ??= [];
        loaded.Init();
        return loaded;
    }

    /// <summary>The table shipped in the content folder.</summary>
    public static LocalizationText Load(ResourceRegistry resources)
    {
        string? json;
        try
        {
            json = resources.ReadText(ContentPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Text table {ContentPath} cannot be read: {failure.Message}");
            json = null;
        }
        return Parse(json);
    }
}
