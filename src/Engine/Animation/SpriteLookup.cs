namespace EmberIsles.Engine;

/// <summary>
/// Turns attachment sprite names into sprites through the game's resolver, once per name. A missing sprite is
/// logged once and then drawn as nothing. Copies of a skeleton share the lookup.
/// </summary>
public sealed class SpriteLookup
{
    private readonly Func<string, Sprite?> resolve;
    private readonly Dictionary<string, Sprite?> cache = new(StringComparer.Ordinal);

    public SpriteLookup(Func<string, Sprite?> resolve) => this.resolve = resolve;

    public Sprite? Get(string spriteName)
    {
        if (cache.TryGetValue(spriteName, out Sprite? sprite)) return sprite;
        try { sprite = resolve(spriteName); }
        catch (Exception error)
        {
            Log.Error($"Sprite '{spriteName}' could not be made: {error.Message}");
            sprite = null;
        }
        if (sprite is null) Log.Warning($"Skeleton attachment sprite '{spriteName}' not found; it is not drawn.");
        cache[spriteName] = sprite;
        return sprite;
    }

    /// <summary>Moves on with every <see cref="Clear"/>, so those who keep a sprite from here know to ask again.</summary>
    public int Version { get; private set; }

    /// <summary>Forgets resolved sprites, for when the art was rebuilt.</summary>
    public void Clear()
    {
        cache.Clear();
        Version++;
    }
}
