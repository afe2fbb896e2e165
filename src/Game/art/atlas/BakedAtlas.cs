namespace EmberIsles.Game.Art;

/// <summary>Drawn or loaded atlas pages with the sprite entries that point into them.</summary>
public sealed class BakedAtlas
{
    public IReadOnlyList<AtlasPage> Pages { get; }
    public IReadOnlyList<AtlasEntry> Entries { get; }

    public BakedAtlas(IReadOnlyList<AtlasPage> pages, IReadOnlyList<AtlasEntry> entries)
    {
        Pages = pages;
        Entries = entries;
    }
}
