using EmberIsles.Game.Tests.Support;
using SkiaSharp;

namespace EmberIsles.Game.Tests.Localization;

/// <summary>The shipped text table: its keys, its fixed rows, its translations and the font that draws them.</summary>
public class TextTableTests : GameTestBase
{
    /// <summary>
    /// A fixed Linux folder, so the font has to be installed on the machine that runs the tests.
    /// The trailing slash matters because the file name is simply appended.
    /// </summary>
    private const string FontFolder = "/usr/share/fonts/truetype/dejavu/";

    private static readonly string[] Keys =
    [
        "SPIN", "SKIN", "CARD", "Level", "PLAY", "LEFT", "RIGHT", "JUMP", "ATTACK", "DASH", "GET", "DAY", "DAILY REWARD",
        "UNLOCK", "CLAIM", "CLAIM X2", "Next Time", "PAUSE", "MUSIC", "SOUND", "VIBRATION", "SKIP LEVEL", "RATE",
        "Love The Game?", "Later", "REVIVE", "No, Thank!", "SETTING", "TRY", "Next", "TRY SKIN", "PREMIUM SKINS",
        "ADS SKINS", "COIN SKINS", "SPONSOR", "NO INTERNET CONNECTION", "OK", "WIN", "ATTACK ENEMY", "LANGUAGE",
        "Double Jump", "FREE", "Complete Level", "Open", "Reward:", "VICTORY", "CONTINUE?", "No, thanks",
        "Watch sponsor videos for rewards?", "Play goes on; some rewards wait for the network.",
        "Coming Soon", "New things are on their way!", "Credits", "Not Enough Coins", "No Lives Left",
    ];

    /// <summary>
    /// For other keys the English text equals the key itself. These rows differ only in letter
    /// case, for example "WIN" reads "Win".
    /// </summary>
    private static readonly Dictionary<string, string> EnglishOtherThanKey = new()
    {
        ["NO INTERNET CONNECTION"] = "No Internet Connection",
        ["WIN"] = "Win",
        ["ATTACK ENEMY"] = "Attack Enemy",
    };

    private static LocalizationText Shipped() => LocalizationText.Parse(ShippedText.Json);

    [Fact]
    public void Every_key_is_listed_in_order_with_eight_texts_in_language_order()
    {
        LocalizationText table = Shipped();

        // Parsing logs a warning for a repeated key, so an empty list also means that no key is
        // listed twice.
        Assert.Empty(Logs.Warnings);
        Assert.Equal(Keys, table.data.Select(entry => entry.key));
        foreach (LocalizationTextData entry in table.data)
        {
            // Also makes the textData[0] check below valid, because it fixes English as the first
            // text.
            Assert.Equal(Enum.GetValues<LocallizeType>(), entry.textData.Select(text => text.locallizeType));
            Assert.All(entry.textData, text => Assert.False(string.IsNullOrWhiteSpace(text.text), $"'{entry.key}' has an empty {text.locallizeType} text"));
            Assert.Equal(EnglishOtherThanKey.GetValueOrDefault(entry.key, entry.key), entry.textData[0].text);
        }
    }

    /// <summary>
    /// After the key, the texts run in enum order: English, Russian, Spanish, Portuguese, Turkish,
    /// German, Italian, French.
    /// </summary>
    [Theory]
    [InlineData("SPIN", "SPIN", "КРУТИТЬ", "GIRAR", "GIRAR", "DÖNDÜR", "DREHEN", "GIRA", "TOURNER")]
    [InlineData("Level", "Level", "УРОВЕНЬ", "NIVEL", "NÍVEL", "SEVİYE", "LEVEL", "LIVELLO", "NIVEAU")]
    [InlineData("CLAIM", "CLAIM", "ПОЛУЧИТЬ", "RECLAMAR", "RECLAMAR", "TALEP ET", "ANFORDERN", "RICHIEDI", "RÉCLAMER")]
    [InlineData("WIN", "Win", "Победа", "Ganar", "Vencer", "Kazan", "Gewinnen", "Vincere", "Gagner")]
    [InlineData("NO INTERNET CONNECTION", "No Internet Connection", "Нет подключения к Интернету", "Sin conexión a Internet",
        "Sem conexão com a Internet", "İnternet Bağlantısı Yok", "Keine Internetverbindung", "Nessuna connessione Internet", "Pas de connexion Internet")]
    [InlineData("LANGUAGE", "LANGUAGE", "Язык", "Idioma", "Língua", "Dil", "Sprache", "Lingua", "Langue")]
    // The French word for "Next" is ours; the rest of the row is fixed.
    [InlineData("Next", "Next", "Далее", "Siguiente", "Próximo", "Sonraki", "Weiter", "Avanti", "Suivant")]
    public void Fixed_rows_read_exactly(string key, params string[] texts)
    {
        LocalizationText table = Shipped();

        Assert.Equal(texts, Enum.GetValues<LocallizeType>().Select(language => table.LocalizeString(key, language)));
    }

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void Every_text_is_drawn_by_the_interface_font(string face)
    {
        string path = FontFolder + face;
        using SKTypeface typeface = SKTypeface.FromFile(path)
            ?? throw new FileNotFoundException("The interface font is not installed (Debian package fonts-dejavu-core).", path);
        using var font = new SKFont(typeface);
        // Gaps are collected rather than asserted one at a time, so a single failure lists them
        // all with key, language and code point. Glyph 0 is the font's mark for a character it
        // cannot draw.
        var missing = new List<string>();

        foreach (LocalizationTextData entry in Shipped().data)
            foreach (LocalizationTextInform text in entry.textData)
                foreach (char letter in text.text)
                    if (font.GetGlyph(letter) == 0)
                        missing.Add($"'{entry.key}' in {text.locallizeType}: U+{(int)letter:X4} '{letter}'");

        Assert.Empty(missing);
    }
}
