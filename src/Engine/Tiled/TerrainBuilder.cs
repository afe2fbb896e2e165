namespace EmberIsles.Engine;

/// <summary>
/// Turns closed map objects (rectangles, polygons, ellipses, tile objects) into ground: an outline for the
/// collider and a mesh whose texture repeats every <c>textureTileSize</c> world units. A shape that crosses
/// itself, has no area, or is not closed is skipped with one warning naming the map and the object.
/// </summary>
public static class TerrainBuilder
{
    /// <summary>World units covered by one repeat of a ground texture.</summary>
    public const float DefaultTextureTileSize = 4f;

    public static TerrainPiece? Build(TiledObject source, float textureTileSize = DefaultTextureTileSize)
    {
        string where = $"layer '{source.Layer?.Name}', {source}";
        if (!source.IsClosed)
        {
            Log.Warning($"{MapName(source)}: {where} is a {source.Kind.ToString().ToLowerInvariant()}, not a closed shape; it makes no ground.");
            return null;
        }
        var outline = Polygon.Normalized(source.Outline.ToArray());
        MeshData? mesh = outline.Length >= 3 ? MeshData.FromOutline(outline, textureTileSize) : null;
        if (mesh is null)
        {
            Log.Warning($"{MapName(source)}: {where} {(outline.Length >= 3 && !Polygon.IsSimple(outline) ? "crosses itself" : "has no area")}; it makes no ground.");
            return null;
        }
        return new TerrainPiece(source, outline, mesh);
    }

    /// <summary>Ground from every closed object of the layer and of the layers grouped under it; open shapes are skipped.</summary>
    public static List<TerrainPiece> BuildLayer(TiledLayer layer, float textureTileSize = DefaultTextureTileSize)
    {
        var pieces = new List<TerrainPiece>();
        Collect(layer, textureTileSize, pieces);
        return pieces;
    }

    private static void Collect(TiledLayer layer, float textureTileSize, List<TerrainPiece> pieces)
    {
        foreach (TiledObject o in layer.Objects)
            if (o.IsClosed && Build(o, textureTileSize) is { } piece) pieces.Add(piece);
        foreach (TiledLayer child in layer.Layers) Collect(child, textureTileSize, pieces);
    }

    private static string MapName(TiledObject source) => source.Map?.FileName ?? "map";
}
