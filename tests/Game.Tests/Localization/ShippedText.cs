namespace EmberIsles.Game.Tests.Localization;

/// <summary>The text table as the game ships it, read from the repository's content folder.</summary>
internal static class ShippedText
{
    public static string Json => File.ReadAllText(Path.Combine(ContentFolder, LocalizationText.ContentPath));

    private static string ContentFolder => Support.ShippedContent.Folder;

    /// <summary>A table of the given keys, each with texts only in the given languages.</summary>
    public static LocalizationText Table(params (string Key, (LocallizeType Language, string Text)[] Texts)[] entries)
    {
        var table = new LocalizationText
        {
            data = entries.Select(entry => new LocalizationTextData
            {
                key = entry.Key,
                textData = entry.Texts.Select(t => new LocalizationTextInform { locallizeType = t.Language, text = t.Text }).ToArray(),
            }).ToArray(),
        };
        table.Init();
        return table;
    }
}
