namespace EmberIsles.Game;

/// <summary>Words on the platform overlays: the player's language, else the key itself (a brand-new word).</summary>
internal static class OverlayText
{
    public static string Of(string key)
    {
        string text = TextLookup.LocalizeString(key);
        return text.Length > 0 ? text : key;
    }
}
