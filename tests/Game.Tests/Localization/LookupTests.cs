/*
 * Tests word lookup at two levels. TextLookup.LocalizeString takes the language from the running
 * Gamedata, so those tests call StartGame first; LocalizationText.LocalizeString is given the
 * language and needs only a table. Tables come from the shipped JSON, from ShippedText.Table or
 * from damaged text. The last tests cover choosing a language from the device and carrying it
 * through a save.
 */
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Localization;

/// <summary>Looking words up: letter case, missing keys and texts, damaged tables, the saved language.</summary>
public class LookupTests : GameTestBase
{
    /// <summary>
    /// Registers the save data before loading, so the load can fill it. With no language given,
    /// Gamedata keeps whatever the load produced, which lets a test read back a saved choice.
    /// </summary>
    private Gamedata StartGame(LocallizeType? language = null)
    {
        Gamedata gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        gamedata.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        if (language is { } chosen) gamedata.LocallizeType = chosen;
        return gamedata;
    }

    [Theory]
    [InlineData("Level")]
    [InlineData("level")]
    [InlineData("LEVEL")]
    [InlineData("lEvEl")]
    public void Keys_match_whatever_their_letter_case(string key)
    {
        StartGame(LocallizeType.Russian);
        TextLookup.Table = LocalizationText.Parse(ShippedText.Json);

        Assert.Equal("УРОВЕНЬ", TextLookup.LocalizeString(key));
    }

    /// <summary>
    /// Covers a text that exists, a known key without a text in that language, an unknown key, and
    /// an empty and a null key. The last four read as empty.
    /// </summary>
    [Theory]
    [InlineData("Next", LocallizeType.Italian, "Avanti")]
    [InlineData("Next", LocallizeType.French, "")]
    [InlineData("Levels", LocallizeType.English, "")]
    [InlineData("", LocallizeType.English, "")]
    [InlineData(null, LocallizeType.English, "")]
    public void A_missing_key_or_text_reads_as_empty_not_as_the_key(string? key, LocallizeType language, string expected)
    {
        // As the table was first written: "Next" had no French text.
        LocalizationText table = ShippedText.Table(("Next", [(LocallizeType.English, "Next"), (LocallizeType.Italian, "Avanti")]));

        Assert.Equal(expected, table.LocalizeString(key, language));
    }

    /// <summary>
    /// Keys are compared without letter case, so "play" repeats "PLAY". The first entry stays and
    /// the warning names the one that was dropped.
    /// </summary>
    [Fact]
    public void A_key_listed_twice_keeps_its_first_entry()
    {
        LocalizationText table = ShippedText.Table(
            ("PLAY", [(LocallizeType.German, "SPIELEN")]),
            ("play", [(LocallizeType.German, "LOS")]));

        Assert.Equal("SPIELEN", table.LocalizeString("Play", LocallizeType.German));
        Assert.Contains(Logs.Warnings, line => line.Contains("'play'"));
    }

    /// <summary>
    /// Empty input, JSON cut short, a null document, an array at the top and a number where the
    /// entries belong. Parse must return a usable empty table for each and not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"data\": [ { \"key\": \"PLAY\", ")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"data\": 7 }")]
    public void A_damaged_table_is_logged_and_every_text_is_empty(string json)
    {
        LocalizationText table = LocalizationText.Parse(json);

        Assert.Equal("", table.LocalizeString("PLAY", LocallizeType.English));
        Assert.Contains(Logs.Errors, line => line.Contains(LocalizationText.ContentPath));
    }

    [Fact]
    public void Without_a_table_in_the_content_folder_words_are_empty_and_the_game_goes_on()
    {
        // No table is assigned and none is written to the content folder, so the lookup has to try
        // the file, log that it is missing and carry on.
        StartGame(LocallizeType.German);

        Assert.Equal("", TextLookup.LocalizeString("PLAY"));
        Assert.Contains(Logs.Errors, line => line.Contains("missing"));
    }

    [Fact]
    public void The_shipped_table_is_read_from_the_content_folder_on_first_use()
    {
        // WriteAllText does not create folders, so "text" has to exist first. TextLookup.Table is
        // left unset to make the lookup read the file.
        Directory.CreateDirectory(Path.Combine(ContentPath, "text"));
        File.WriteAllText(Path.Combine(ContentPath, LocalizationText.ContentPath), ShippedText.Json);
        StartGame(LocallizeType.Turkish);

        Assert.Equal("OYNA", TextLookup.LocalizeString("PLAY"));
        Assert.Empty(Logs.Errors);
    }

    /// <summary>
    /// A region after "-" or "_" is ignored, as is letter case, and a full name such as
    /// "Portuguese" works too. Languages without a translation, and an empty value, give English.
    /// </summary>
    [Theory]
    [InlineData("ja", LocallizeType.English)]
    [InlineData("ja-JP", LocallizeType.English)]
    [InlineData("pt", LocallizeType.Portuguese)]
    [InlineData("pt-BR", LocallizeType.Portuguese)]
    [InlineData("pt_PT", LocallizeType.Portuguese)]
    [InlineData("Portuguese", LocallizeType.Portuguese)]
    [InlineData("fr", LocallizeType.French)]
    [InlineData("de", LocallizeType.German)]
    [InlineData("it", LocallizeType.Italian)]
    [InlineData("RU", LocallizeType.Russian)]
    [InlineData("es-MX", LocallizeType.Spanish)]
    [InlineData("tr", LocallizeType.Turkish)]
    [InlineData("en", LocallizeType.English)]
    [InlineData("zh", LocallizeType.English)]
    [InlineData("", LocallizeType.English)]
    public void The_language_is_chosen_from_the_system_language(string systemLanguage, LocallizeType expected)
    {
        // Starts from Italian so that the rows expecting English show that detection really
        // replaces the language when it falls back.
        Gamedata gamedata = StartGame(LocallizeType.Italian);
        Device.SystemLanguage = systemLanguage;

        LocalizationText.Parse(ShippedText.Json).DetectAndSetLanguage();

        Assert.Equal(expected, gamedata.LocallizeType);
    }

    [Fact]
    public void The_detected_language_waits_for_the_next_save()
    {
        Gamedata gamedata = StartGame();
        Device.SystemLanguage = "pt";

        LocalizationText.Parse(ShippedText.Json).DetectAndSetLanguage();
        // Detection changes the language in memory only; no save file may exist yet.
        Assert.False(Data.Exists(SaveFiles.Main));

        gamedata.Coin = 5;
        Restart();
        // This StartGame is given no language, so it reports what was loaded after the restart.
        Assert.Equal(LocallizeType.Portuguese, StartGame().LocallizeType);
    }
}
