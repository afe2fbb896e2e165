using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

public enum TiledLayerKind { Objects, Tiles, Image, Group }

/// <summary>A layer of a map: objects, tiles (kept as raw ids), an image, or a group of further layers.</summary>
public sealed class TiledLayer
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public TiledLayerKind Kind { get; init; }
    public string Class { get; init; } = "";
    public bool Visible { get; init; } = true;
    public float Opacity { get; init; } = 1f;
    /// <summary>The layer's own offset in world units (objects already include it and their groups').</summary>
    public Vector2 Offset { get; init; }
    public TiledProperties Properties { get; init; } = TiledProperties.Empty;
    public IReadOnlyList<TiledObject> Objects { get; init; } = Array.Empty<TiledObject>();
    public IReadOnlyList<TiledLayer> Layers { get; init; } = Array.Empty<TiledLayer>();
    public TiledLayer? Parent { get; internal set; }
    public TiledMap Map { get; internal set; } = null!;
    /// <summary>Tile ids row by row for a tile layer stored as a plain list; empty otherwise.</summary>
    public IReadOnlyList<int> TileData { get; init; } = Array.Empty<int>();
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>Visible itself and through every enclosing group.</summary>
    public bool VisibleInHierarchy => Visible && (Parent?.VisibleInHierarchy ?? true);

    public override string ToString() => $"layer '{Name}' ({Kind})";
}
