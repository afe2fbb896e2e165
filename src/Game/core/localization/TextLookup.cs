using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The text lookup the screens use. <c>GameManager</c> hands its table over with <see cref="Table"/> when it
/// starts; until then the table shipped in the content folder is read on first use. The language is the saved
/// one (<see cref="Gamedata.LocallizeType"/>), English while no game data is loaded.
/// </summary>
public static class TextLookup
{
    private static LocalizationText? table;

    static TextLookup() => GameStatics.Register(static () => table = null);

    public static LocalizationText Table
    {
        get => table ??= LocalizationText.Load(GameRuntime.Current.Resources);
        set => table = value;
    }

    public static LocallizeType Language => Gamedata.I is { Data: not null } gamedata ? gamedata.LocallizeType : LocallizeType.English;

    /// <summary>The text of <paramref name="key"/> in the current language; "" when it has none.</summary>
    public static string LocalizeString(string? key) => Table.LocalizeString(key, Language);
}
