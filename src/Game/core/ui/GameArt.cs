using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>
/// The game's one sprite library, loaded from the art kit on first use (drawn on a first start, read from the
/// cache in the data directory after that) and kept for the whole process: pictures never change while it runs.
/// </summary>
public static class GameArt
{
    public const string CacheFolderName = "art-cache";

    private static readonly object gate = new();
    private static SpriteLibrary? sprites;

    public static SpriteLibrary Sprites
    {
        get
        {
            SpriteLibrary? loaded = sprites;
            if (loaded is not null) return loaded;
            lock (gate) return sprites ??= ArtKit.Load(GameRuntime.Current.DataDirectory.PathOf(CacheFolderName));
        }
    }

    public static bool IsLoaded => sprites is not null;

    /// <summary>Uses a library loaded elsewhere (the host's, or a test's shared one).</summary>
    public static void Use(SpriteLibrary library)
    {
        lock (gate) sprites = library;
    }

    /// <summary>The sprite by name; an unknown name shows the kit's loud placeholder and logs once.</summary>
    public static Sprite Get(string name) => Sprites.Get(name);
}
