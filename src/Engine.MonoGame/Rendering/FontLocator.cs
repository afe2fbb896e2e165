namespace EmberIsles.Engine.MonoGame;

/// <summary>Where the regular and bold faces were found, or null when no font is to be had.</summary>
public sealed record FontFiles(string Regular, string Bold);

/// <summary>
/// Finds the text faces: DejaVu Sans and its bold in the chosen folder, else any TrueType file under the
/// system font folder (one error line says so), else none (one error line, and text is not drawn).
/// </summary>
public static class FontLocator
{
    public const string RegularFileName = "DejaVuSans.ttf";
    public const string BoldFileName = "DejaVuSans-Bold.ttf";
    public const string SystemFontRoot = "/usr/share/fonts";

    public static FontFiles? Locate(string fontDirectory, string systemFontRoot = SystemFontRoot)
    {
        string regular = Path.Combine(fontDirectory, RegularFileName);
        string bold = Path.Combine(fontDirectory, BoldFileName);
        if (File.Exists(regular))
        {
            if (File.Exists(bold)) return new FontFiles(regular, bold);
            Log.Warning($"Font {BoldFileName} is missing from {fontDirectory}; bold text uses the regular face.");
            return new FontFiles(regular, regular);
        }

        string? fallback = FirstTrueType(systemFontRoot);
        if (fallback is not null)
        {
            Log.Error($"Font {RegularFileName} not found in {fontDirectory} (set {HostOptions.FontDirectoryVariable} to its folder); using {fallback} instead.");
            return new FontFiles(fallback, fallback);
        }
        Log.Error($"Font {RegularFileName} not found in {fontDirectory} and no TrueType font under {systemFontRoot}; text will not be drawn.");
        return null;
    }

    private static readonly string[] StyleWords = { "Bold", "Italic", "Oblique", "Light", "Condensed", "Mono" };

    private static bool IsStyled(string name)
    {
        foreach (string word in StyleWords)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static string? FirstTrueType(string root)
    {
        if (!Directory.Exists(root)) return null;
        try
        {
            var candidates = new List<string>(Directory.EnumerateFiles(root, "*.ttf", SearchOption.AllDirectories));
            candidates.Sort(StringComparer.Ordinal);
            // An upright sans face reads best in the interface; then any sans; then whatever there is.
            string? anySans = null;
            foreach (string file in candidates)
            {
                string name = Path.GetFileNameWithoutExtension(file);
                if (!name.Contains("Sans", StringComparison.OrdinalIgnoreCase)) continue;
                anySans ??= file;
                if (!IsStyled(name)) return file;
            }
            return anySans ?? (candidates.Count > 0 ? candidates[0] : null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not search {root} for fonts: {error.Message}");
            return null;
        }
    }
}
