/*
 * Wraps a list of custom properties and answers lookups by scanning it from the front through
 * Find, so the first of two equal names wins. The getters with a fallback return it both when the
 * name is missing and when the value has another type; GetFloat alone among them also converts,
 * turning an int into a float.
 */
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>Custom properties in file order, looked up by exact name.</summary>
public sealed class TiledProperties
{
    private readonly List<TiledProperty> items;

    public static TiledProperties Empty { get; } = new(new List<TiledProperty>());

    /// <summary>
    /// Holds the caller's own list, so entries added to it later show up in lookups.
    /// </summary>
    public TiledProperties(List<TiledProperty> items) => this.items = items;

    public int Count => items.Count;
    public IReadOnlyList<TiledProperty> Items => items;

    public TiledProperty? Find(string name)
    {
        for (int i = 0; i < items.Count; i++) if (items[i].Name == name) return items[i];
        return null;
    }

    public bool Has(string name) => Find(name) is not null;

    public string? GetString(string name, string? fallback = null) => Find(name)?.Value as string ?? fallback;

    public int GetInt(string name, int fallback = 0) => Find(name)?.Value is int i ? i : fallback;

    public float GetFloat(string name, float fallback = 0f) => Find(name)?.Value switch
    {
        float f => f,
        int i => i,
        _ => fallback,
    };

    public bool GetBool(string name, bool fallback = false) => Find(name)?.Value is bool b ? b : fallback;

    public Color GetColor(string name, Color fallback) => Find(name)?.Value is Color c ? c : fallback;

    /// <summary>Id of the object a reference property points at; 0 when unset.</summary>
    public int GetObjectId(string name) => Find(name) is { Type: TiledPropertyType.Object, Value: int id } ? id : 0;
}
