using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A Tiled map (<c>.tmj</c>, orthogonal) in world units: one tile is one unit, and the file's top-left corner is
/// the world origin with y flipped, so <c>world = (fileX / tileWidth, −fileY / tileHeight)</c>. Everything in the
/// map lies at y ≤ 0; resizing the map in the editor moves nothing. Rotations turn into counter-clockwise degrees.
/// </summary>
public sealed class TiledMap
{
    private readonly Dictionary<int, TiledObject> objectsById = new();
    private readonly List<TiledObject> objects = new();
    private readonly List<TiledLayer> allLayers = new();

    public string FileName { get; }
    /// <summary>Size in tiles.</summary>
    public int Width { get; }
    public int Height { get; }
    /// <summary>Pixels of one tile in the file.</summary>
    public float TileWidth { get; }
    public float TileHeight { get; }
    public TiledProperties Properties { get; }
    public IReadOnlyList<TiledLayer> Layers { get; }

    public TiledMap(string fileName, int width, int height, float tileWidth, float tileHeight, TiledProperties properties, IReadOnlyList<TiledLayer> layers)
    {
        FileName = fileName; Width = width; Height = height; TileWidth = tileWidth; TileHeight = tileHeight;
        Properties = properties; Layers = layers;
        foreach (TiledLayer layer in layers) Index(layer, null);
    }

    /// <summary>Every layer, groups before their children, in file order.</summary>
    public IReadOnlyList<TiledLayer> AllLayers => allLayers;
    /// <summary>Every object of every layer, in file order.</summary>
    public IReadOnlyList<TiledObject> Objects => objects;

    /// <summary>World point of a file position in pixels.</summary>
    public Vector2 ToWorld(float fileX, float fileY) => new(fileX / TileWidth, -fileY / TileHeight);

    public TiledObject? FindObject(int id) => objectsById.GetValueOrDefault(id);

    /// <summary>The first object (in file order) with this name, or null.</summary>
    public TiledObject? FindByName(string name)
    {
        for (int i = 0; i < objects.Count; i++) if (objects[i].Name == name) return objects[i];
        return null;
    }

    /// <summary>Position of the named marker (the centre of its shape), if the map has it.</summary>
    public bool TryGetMarker(string name, out Vector2 position)
    {
        TiledObject? marker = FindByName(name);
        position = marker?.Center ?? Vector2.Zero;
        return marker is not null;
    }

    public void FindByType(string type, List<TiledObject> results)
    {
        for (int i = 0; i < objects.Count; i++) if (objects[i].Type == type) results.Add(objects[i]);
    }

    /// <summary>The first layer (groups searched too) with this name, or null.</summary>
    public TiledLayer? FindLayer(string name)
    {
        for (int i = 0; i < allLayers.Count; i++) if (allLayers[i].Name == name) return allLayers[i];
        return null;
    }

    private void Index(TiledLayer layer, TiledLayer? parent)
    {
        layer.Parent = parent;
        layer.Map = this;
        allLayers.Add(layer);
        foreach (TiledObject o in layer.Objects)
        {
            o.Layer = layer;
            o.Map = this;
            objects.Add(o);
            objectsById[o.Id] = o;
        }
        foreach (TiledLayer child in layer.Layers) Index(child, layer);
    }
}
