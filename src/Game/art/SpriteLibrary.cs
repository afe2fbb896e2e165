using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Art;

/// <summary>
/// Every sprite of the art kit by name ("ui/button_green", "icon/coin"). Asking for a name the kit does not have
/// logs one warning for that name and hands back a loud magenta placeholder, so a typo shows on screen, not as a crash.
/// </summary>
public sealed class SpriteLibrary
{
    public const string FallbackName = "missing";
    private const int FallbackSize = 64;
    private const int FallbackCheckerSize = 16;
    private static readonly Color FallbackLight = new(255, 0, 255);
    private static readonly Color FallbackDark = new(120, 0, 120);

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly Texture[] pages;

    /// <summary>Atlas pages, one texture each, in page order.</summary>
    public IReadOnlyList<Texture> Pages => pages;
    public int Count => sprites.Count;
    public IEnumerable<string> Names => sprites.Keys;
    /// <summary>What <see cref="Get"/> returns for an unknown name: a magenta checker one world unit square.</summary>
    public Sprite Fallback { get; }
    /// <summary>True when the pages came from the disk cache rather than being drawn.</summary>
    public bool LoadedFromCache { get; }

    public SpriteLibrary(BakedAtlas atlas, bool loadedFromCache)
    {
        LoadedFromCache = loadedFromCache;
        pages = new Texture[atlas.Pages.Count];
        for (int p = 0; p < pages.Length; p++)
        {
            AtlasPage page = atlas.Pages[p];
            string name = $"art/page-{p}";
            // A cached page is read when first drawn, and the renderer may let it go again once it is on the GPU.
            pages[p] = page.Source is { } source ? new Texture(name, page.Width, page.Height, source) : new Texture(name, page.Width, page.Height, page.Pixels);
        }
        foreach (AtlasEntry entry in atlas.Entries)
            sprites[entry.Name] = new Sprite(entry.Name, pages[entry.Page], entry.Rect, entry.Pivot, entry.PixelsPerUnit, entry.Border, entry.Opaque, entry.Pieces);
        Fallback = CreateFallback();
    }

    public bool Contains(string name) => sprites.ContainsKey(name);

    public bool TryGet(string name, out Sprite sprite)
    {
        if (sprites.TryGetValue(name, out Sprite? found))
        {
            sprite = found;
            return true;
        }
        sprite = Fallback;
        return false;
    }

    /// <summary>The sprite, or <see cref="Fallback"/> with a warning (once per name) when the kit has none by that name.</summary>
    public Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out Sprite? sprite)) return sprite;
        bool firstTime;
        lock (reportedMissing) firstTime = reportedMissing.Add(name);
        if (firstTime) Log.Warning($"Art kit has no sprite named '{name}'; showing the magenta placeholder.");
        return Fallback;
    }

    private static Sprite CreateFallback()
    {
        var pixels = new byte[FallbackSize * FallbackSize * 4];
        for (int y = 0; y < FallbackSize; y++)
        for (int x = 0; x < FallbackSize; x++)
        {
            Color color = ((x / FallbackCheckerSize + y / FallbackCheckerSize) & 1) == 0 ? FallbackLight : FallbackDark;
            int i = (y * FallbackSize + x) * 4;
            pixels[i] = color.R;
            pixels[i + 1] = color.G;
            pixels[i + 2] = color.B;
            pixels[i + 3] = 255;
        }
        var texture = new Texture("art/missing", FallbackSize, FallbackSize, pixels);
        return Sprite.WholeTexture(FallbackName, texture, FallbackSize);
    }
}
