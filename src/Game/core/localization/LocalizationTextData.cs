namespace EmberIsles.Game;

/// <summary>One key of the text table with its translations, one per language in the language order.</summary>
public struct LocalizationTextData
{
    public string key;
    public LocalizationTextInform[] textData;
}
