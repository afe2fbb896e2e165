namespace EmberIsles.Game;

/// <summary>One translation of a key: the language and the words shown in it.</summary>
public struct LocalizationTextInform
{
    public LocallizeType locallizeType;
    public string text;
}
