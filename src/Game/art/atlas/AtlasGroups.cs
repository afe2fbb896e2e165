namespace EmberIsles.Game.Art;

/// <summary>
/// Which atlas pages a sprite goes on: sprites that the same scenes draw share pages, and a page holds one group
/// only, so a scene holds on the GPU only the pages of what it draws. Groups follow the sprite names: each island's
/// world, each hero skin (with its avatar), each enemy and boss kind, the menus' pictures, the level's own common
/// pieces.
/// </summary>
public static class AtlasGroups
{
    /// <summary>Small top-level folders a level always draws together: one group, so they need one page, not seven.</summary>
    private static readonly HashSet<string> PlayCommon = new(StringComparer.Ordinal)
    {
        "hud", "pickup", "fx", "prisoner", "gadgets",
    };

    /// <summary>Folders whose next part names a kind of its own (an island, a skin, an enemy, a boss).</summary>
    private static readonly HashSet<string> ByKind = new(StringComparer.Ordinal)
    {
        "world", "hero", "enemies", "bosses",
    };

    /// <summary>The group of <paramref name="spriteName"/> ("world/snow/clouds" → "world/snow", "avatar/knight" → "hero/knight").</summary>
    public static string Of(string spriteName)
    {
        int slash = spriteName.IndexOf('/');
        if (slash < 0) return "play";
        string folder = spriteName[..slash];
        if (folder == "avatar") return "hero/" + spriteName[(slash + 1)..];
        if (PlayCommon.Contains(folder)) return "play";
        if (!ByKind.Contains(folder)) return folder;
        int next = spriteName.IndexOf('/', slash + 1);
        // "hero/face", "enemies/bullet": shared by every kind of the folder, drawn wherever any of them is.
        if (next < 0) return folder == "hero" || folder == "enemies" ? "play" : folder;
        return spriteName[..next];
    }
}
