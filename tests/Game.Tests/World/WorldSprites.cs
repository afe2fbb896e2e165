using EmberIsles.Game.Art;

namespace EmberIsles.Game.Tests.World;

/// <summary>The real world art of all five islands, drawn once for the whole test run.</summary>
public static class WorldSprites
{
    private static readonly Lazy<SpriteLibrary> library = new(() =>
    {
        var registry = new PainterRegistry();
        WorldPainters.Register(registry);
        BakedAtlas atlas = AtlasBaker.Bake(registry.Painters, out int failures);
        Assert.Equal(0, failures);
        return new SpriteLibrary(atlas, loadedFromCache: false);
    });

    public static SpriteLibrary Library => library.Value;
}
