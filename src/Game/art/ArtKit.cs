using System.Diagnostics;
using System.Globalization;
using System.Text;
using EmberIsles.Engine;

namespace EmberIsles.Game.Art;

/// <summary>
/// The game's pictures, drawn by our own painters into atlas pages once and cached on disk.
/// <code>SpriteLibrary sprites = ArtKit.Load(Path.Combine(dataDirectory, "art-cache"));
/// Sprite button = sprites.Get("ui/button_green");</code>
/// </summary>
public static class ArtKit
{
    /// <summary>
    /// Bump whenever a painter draws differently. Names and sizes are part of the cache key already, but a change
    /// of colour or shape at the same size is only seen through this number.
    /// </summary>
    public const int ArtKitVersion = 2;
    private const ulong KeySeed = 0xD6E8FEB86659FD93UL;

    /// <summary>Every painter of the game: the kit's own (adding a theme means adding its Register call here), then every kind's.</summary>
    public static PainterRegistry CreateRegistry()
    {
        var registry = new PainterRegistry();
        UtilityPainters.Register(registry);
        PanelPainters.Register(registry);
        ButtonPainters.Register(registry);
        WidgetPainters.Register(registry);
        CurrencyIcons.Register(registry);
        MenuIcons.Register(registry);
        SoundIcons.Register(registry);
        RewardIcons.Register(registry);
        ControlIcons.Register(registry);
        HudPainters.Register(registry);
        ProgressStripPainters.Register(registry);
        TitlePainters.Register(registry);
        CharacterPainters.Register(registry);
        BossPortraitPainters.Register(registry);
        WorldPainters.Register(registry);
        EffectPainters.Register(registry);
        RewardPainters.Register(registry);
        HomePainters.Register(registry);
        SponsorPainters.Register(registry);
        Kinds.AddSprites(registry);
        return registry;
    }

    /// <summary>The whole kit: from the cache in <paramref name="cacheDirectory"/> when it is current, otherwise drawn and cached there.</summary>
    public static SpriteLibrary Load(string cacheDirectory) => Load(CreateRegistry(), cacheDirectory, ArtKitVersion);

    /// <summary>
    /// Loads <paramref name="registry"/>'s sprites from the cache when it was made for this version and these
    /// painters; otherwise runs the painters and writes the cache for the next start.
    /// </summary>
    public static SpriteLibrary Load(PainterRegistry registry, string cacheDirectory, int version)
    {
        var clock = Stopwatch.StartNew();
        string key = CacheKey(registry, version);
        BakedAtlas? cached = AtlasCache.TryLoad(cacheDirectory, key, new Redraw(registry, cacheDirectory, key).Page);
        if (cached is not null)
        {
            var library = new SpriteLibrary(cached, loadedFromCache: true);
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Art kit loaded {library.Count} sprites on {library.Pages.Count} page(s) from the cache in {clock.Elapsed.TotalMilliseconds:F0} ms."));
            return library;
        }

        // Each page goes to the cache as soon as it is drawn and is read back only when drawn from, like a cached one.
        AtlasCache.PageWriter? writer = AtlasCache.PageWriter.Start(cacheDirectory, key, new Redraw(registry, cacheDirectory, key).Page);
        BakedAtlas drawn = AtlasBaker.Bake(registry.Painters, out int failures, writer is null ? null : writer.Keep);
        double drawMilliseconds = clock.Elapsed.TotalMilliseconds;
        bool written = failures == 0 && writer is not null && writer.Finish(drawn);
        if (failures > 0) Log.Warning($"Art kit: {failures} painter(s) failed; not caching this atlas so the next start tries again.");
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Art kit drew {registry.Count} sprites on {drawn.Pages.Count} page(s) in {drawMilliseconds:F0} ms."));
        // The pages went to the cache and are read back from it when drawn from; the 120 MB of page memory they
        // were drawn in is handed back at once, so the first start holds no more than the starts after it.
        if (written) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return new SpriteLibrary(drawn, loadedFromCache: false);
    }

    /// <summary>A cached page found damaged when first read: the kit is drawn again once, cached again, and the page taken from it.</summary>
    private sealed class Redraw(PainterRegistry registry, string cacheDirectory, string key)
    {
        private readonly object gate = new();
        private BakedAtlas? drawn;

        public byte[] Page(int page)
        {
            lock (gate)
            {
                if (drawn is null)
                {
                    drawn = AtlasBaker.Bake(registry.Painters, out int failures);
                    if (failures == 0) AtlasCache.Save(cacheDirectory, key, drawn);
                }
                return drawn.Pages[page].Pixels;
            }
        }
    }

    /// <summary>
    /// The kit's version and format, the page size, and every sprite's name, size, pivot, scale and border, in
    /// name order (so registration order does not matter), hashed.
    /// </summary>
    public static string CacheKey(PainterRegistry registry, int version)
    {
        var painters = new List<SpritePainter>(registry.Painters);
        painters.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"format {AtlasCache.FormatVersion} page {AtlasLayout.PageSize} gutter {AtlasLayout.Gutter}\n");
        text.Append(CultureInfo.InvariantCulture, $"pieces {PieceFinder.CellSize} {PieceFinder.MinimumArea} {PieceFinder.MinimumGain:R}\n");
        foreach (SpritePainter p in painters)
            text.Append(CultureInfo.InvariantCulture,
                $"{p.Name} {p.Width}x{p.Height} pivot {p.Pivot.X:R},{p.Pivot.Y:R} ppu {p.PixelsPerUnit:R} border {p.Border.X:R},{p.Border.Y:R},{p.Border.Z:R},{p.Border.W:R}\n");
        // Two checksums with different seeds: 128 bits, and no cryptography library to load at start-up.
        byte[] bytes = Encoding.UTF8.GetBytes(text.ToString());
        ulong first = PixelChecksum.Compute(bytes), second = PixelChecksum.Compute(bytes, KeySeed);
        return string.Create(CultureInfo.InvariantCulture, $"v{version}-{first:X16}{second:X16}");
    }
}
