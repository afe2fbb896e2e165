using EmberIsles.Game.Art;

namespace EmberIsles.Game.Tests.Scenes;

/// <summary>
/// One art kit for the whole test run, cached in a folder shared between runs: scenes need sprites to be built,
/// and drawing the kit for every test would only repeat the art kit's own tests.
/// </summary>
public static class SharedArt
{
    private static readonly Lazy<SpriteLibrary> library = new(() =>
        ArtKit.Load(Path.Combine(Path.GetTempPath(), "ember-game-tests-art-cache")));

    public static void Use() => GameArt.Use(library.Value);
}
