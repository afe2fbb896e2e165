using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Makes the drawn ground of a level from its terrain polygons (world units, y up, either winding): for each
/// polygon a body filled with the island's earth texture, an outline and a soft inner shade along its sides,
/// the island's top strip along every edge that faces up, and a rounded cap where a top ends at a drop.
/// Everything is meshes built once; nothing is computed per frame.
/// <code>Entity ground = GroundBuilder.Build(runtime, sprites, island: 0, polygons);</code>
/// </summary>
public static class GroundBuilder
{
    /// <summary>Width of the outline along the ground's sides and bottom, in world units.</summary>
    public const float OutlineWidth = 0.08f;
    /// <summary>How far the soft shade along the sides reaches into the ground.</summary>
    public const float ShadeWidth = 0.5f;
    /// <summary>Opacity of that shade at the edge.</summary>
    public const byte ShadeAlpha = 120;
    /// <summary>A cap's centre sits this far along the edge's normal from the end of a top (negative: into the ground).</summary>
    public const float CapLift = -0.25f;
    /// <summary>And this far out past the end, so it rounds over the corner.</summary>
    public const float CapOut = 0.1f;

    public static readonly Color OutlineColor = new(0x2B, 0x1B, 0x12);

    /// <param name="polygons">Outlines in the space of <paramref name="parent"/> (the world when none).</param>
    public static Entity Build(Runtime runtime, SpriteLibrary sprites, int island, IReadOnlyList<IReadOnlyList<Vector2>> polygons,
        Transform? parent = null)
    {
        IslandTheme theme = WorldArt.Theme(island);
        Sprite body = sprites.Get(WorldArt.GroundBodyName(theme.Index));
        Sprite top = sprites.Get(WorldArt.GroundTopName(theme.Index));
        Sprite cap = sprites.Get(WorldArt.GroundCapName(theme.Index));
        Color shade = new(Color.Lerp(theme.GroundBody, OutlineColor, 0.6f).ToVector3());

        Entity root = runtime.CreateEntity("Terrain", parent);
        List<TerrainOutline> outlines = TerrainOutline.FromPolygons(polygons);
        for (int i = 0; i < outlines.Count; i++)
            BuildGround(runtime, root.Transform, i, outlines[i], body, top, cap, shade);
        return root;
    }

    private static void BuildGround(Runtime runtime, Transform parent, int index, TerrainOutline outline,
        Sprite body, Sprite top, Sprite cap, Color shade)
    {
        Entity ground = runtime.CreateEntity($"Ground {index}", parent);
        var bodyMesh = new TerrainMesh();
        TerrainBodyMesher.Fill(bodyMesh, outline, body, WorldArt.GroundBodyTile);
        AddMesh(ground, bodyMesh, body.Texture, WorldSorting.BodyOrder, body.Opaque);

        var edgeMesh = new TerrainMesh();
        foreach (TerrainRun side in TerrainRun.Collect(outline, static (o, e) => !o.IsTop(e)))
        {
            TerrainStripMesher.AddSolid(edgeMesh, side, -OutlineWidth * 0.5f, OutlineWidth * 0.5f + ShadeWidth,
                new Color(shade, ShadeAlpha), new Color(shade, 0));
            TerrainStripMesher.AddSolid(edgeMesh, side, OutlineWidth * 0.5f, OutlineWidth * 0.5f, OutlineColor, OutlineColor);
        }
        AddMesh(Child(runtime, ground, "Edge"), edgeMesh, null, WorldSorting.EdgeOrder);

        var topMesh = new TerrainMesh();
        var capMesh = new TerrainMesh();
        foreach (TerrainRun collected in TerrainRun.Collect(outline, static (o, e) => o.IsTop(e)))
        {
            // Tops are collected right to left (the outline runs counter-clockwise); strips read left to right.
            TerrainRun run = collected.Reversed();
            TerrainStripMesher.AddTextured(topMesh, run, top, WorldArt.GroundTopAbove, WorldArt.GroundTopBelow, WorldArt.GroundTopTile);
            if (run.StartMeetsShownEdge) AddCap(capMesh, cap, run.Points[0], run.Points[1], run.Normals[0], atStart: true);
            if (run.EndMeetsShownEdge) AddCap(capMesh, cap, run.Points[^1], run.Points[^2], run.Normals[^1], atStart: false);
        }
        AddMesh(Child(runtime, ground, "Top"), topMesh, top.Texture, WorldSorting.TopOrder);
        AddMesh(Child(runtime, ground, "Caps"), capMesh, cap.Texture, WorldSorting.CapOrder);
    }

    private static void AddCap(TerrainMesh mesh, Sprite cap, Vector2 end, Vector2 inward, Vector2 normal, bool atStart)
    {
        Vector2 outward = Vector2.Normalize(end - inward);
        Vector2 centre = end + normal * CapLift + outward * CapOut;
        Vector2 along = atStart ? -outward : outward;
        TerrainStripMesher.AddSprite(mesh, cap, centre, along, mirror: atStart);
    }

    private static Entity Child(Runtime runtime, Entity parent, string name) => runtime.CreateEntity(name, parent.Transform);

    private static void AddMesh(Entity entity, TerrainMesh mesh, Texture? texture, int order, bool opaque = false)
    {
        if (mesh.IsEmpty) return;
        MeshRenderer renderer = entity.AddComponent<MeshRenderer>();
        renderer.Texture = texture;
        renderer.Opaque = opaque;
        renderer.SortingLayer = WorldSorting.TerrainLayer;
        renderer.SortingOrder = order;
        mesh.ApplyTo(renderer);
    }
}
