/*
 * Checks how TiledLoader turns map JSON into a TiledMap: pixels to tiles with y pointing up,
 * rotation and group offsets, object kinds, typed properties and raw tile numbers. The good cases
 * read the shared fixture and look objects up by id, name or type. The bad cases pass small broken
 * maps to Parse, or bad paths to Load, and expect a TiledMapException that names the file.
 */
using Microsoft.Xna.Framework;
using EmberIsles.Engine.Tests.Animation;

namespace EmberIsles.Engine.Tests.Tiled;

[Collection(LogWritingCollection.Name)]
public class TiledLoaderTests
{
    private static readonly Vector2Comparer near = new(1e-4f);

    [Fact]
    public void File_pixels_become_tiles_with_y_flipped_from_the_top_left_origin()
    {
        TiledMap map = TiledFixture.Load();

        Assert.True(map.TryGetMarker("start", out Vector2 start));
        // Pixel (96, 288) divided by 32 is (3, 9), and the flip makes y negative.
        Assert.Equal(new Vector2(3f, -9f), start);
        TiledObject floor = map.FindByName("floor")!;
        // Position stays at the top left corner of a rectangle, as in the file. With y pointing
        // up, the box hangs below it, so its lowest corner is at -12 and not at -10.
        Assert.Equal(new Vector2(0f, -10f), floor.Position);
        Assert.Equal(new Vector2(20f, 2f), floor.Size);
        Assert.Equal((new Vector2(0f, -12f), new Vector2(20f, -10f)), floor.Bounds);
        // Flipping y reverses the turning direction of a shape, so the loader has to give the
        // corners in an order that is counter-clockwise after the flip.
        Assert.True(Polygon.IsCounterClockwise(floor.Outline.ToArray()));
        // Polygon points are relative to the object and flip with it.
        TiledObject ledge = map.FindByName("ledge")!;
        Assert.Equal(new Vector2(2f, -2f), ledge.Position);
        Assert.Contains(new Vector2(3f, -3f), ledge.Outline);                    // (32, 32) from (64, 64)
        // The ledge has width and height 0 in the file, so its bounds must come from its points:
        // 96 pixels is 3 tiles to the right of and below (2, -2).
        Assert.Equal((new Vector2(2f, -5f), new Vector2(5f, -2f)), ledge.Bounds);
    }

    [Fact]
    public void Editor_rotation_turns_the_other_way_and_group_offsets_add_up()
    {
        TiledMap map = TiledFixture.Load();
        TiledObject gate = map.FindByName("gate")!;
        // 90° clockwise on screen: the 2×1 box now hangs down-left of its origin (2, 0).
        Assert.Equal(-90f, gate.Rotation);
        // The rotation goes through sine and cosine, so the corners are compared with a tolerance
        // instead of exactly.
        Assert.Equal((new Vector2(1f, -2f), new Vector2(2f, 0f)), gate.Bounds, new BoxComparer());

        TiledObject grunt = map.FindObject(20)!;
        Assert.Equal(new Vector2(6f, -8f), grunt.Position);          // 160 + 32 from the group
        Assert.Equal(new Vector2(1f, 0f), map.FindLayer("things")!.Offset);
        // The grunt sits in the "enemies" layer inside the group, and the parent link leads from
        // there to the same group object that the map finds by name.
        Assert.Same(map.FindLayer("things"), grunt.Layer.Parent);
    }

    [Fact]
    public void Kinds_types_classes_and_properties_are_read()
    {
        TiledMap map = TiledFixture.Load();
        Assert.Equal("island", map.Properties.GetString("music"));
        Assert.Equal(TiledObjectKind.Point, map.FindObject(10)!.Kind);
        Assert.Equal(TiledObjectKind.Polyline, map.FindObject(4)!.Kind);
        Assert.Equal(TiledObjectKind.Ellipse, map.FindObject(5)!.Kind);
        Assert.Equal("Walker", map.FindObject(20)!.Type);
        // The coin has only a "class" key and the grunt only a "type" key; both must end up in
        // Type.
        Assert.Equal("Coin", map.FindObject(21)!.Type);
        Assert.False(map.FindObject(21)!.Visible);

        TiledProperties p = map.FindObject(20)!.Properties;
        Assert.Equal(2.5f, p.GetFloat("speed"));
        Assert.Equal(30, p.GetInt("hp"));
        Assert.True(p.GetBool("angry"));
        Assert.Equal(new Color(255, 0, 0, 128), p.GetColor("tint", Color.White));   // the editor writes alpha first
        Assert.Equal(11, p.GetObjectId("endPoint"));
        // The tile numbers keep their 32 bits. The second does not fit a signed int, so the
        // expected value needs an unchecked cast to wrap the same way.
        Assert.Equal(new[] { 1, unchecked((int)2147483650u) }, map.FindLayer("tiles")!.TileData);
        var walkers = new List<TiledObject>();
        map.FindByType("Walker", walkers);
        Assert.Single(walkers);
    }

    /// <summary>
    /// Each row breaks one thing and gives a part of the expected message. The rows cover cut-off
    /// JSON, the wrong file or map kind, missing and duplicate ids, too few points, wrong value
    /// types and template use. Most objects leave out optional keys, so a row also relies on those
    /// keys having defaults.
    /// </summary>
    [Theory]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 32, "tileheight": 32, "layers": [ ] """, "not valid JSON at line 1")]
    [InlineData("""{ "orientation": "isometric", "tilewidth": 32, "tileheight": 32, "layers": [] }""", "the map is isometric; only orthogonal maps are supported")]
    [InlineData("""{ "type": "tileset", "orientation": "orthogonal" }""", "this is a Tiled 'tileset' file, not a map")]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 0, "tileheight": 32, "layers": [] }""", "tilewidth and tileheight above 0")]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 32, "tileheight": 32 }""", "the map has no 'layers'")]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 32, "tileheight": 32, "layers": [ { "name": "x", "type": "hexagons" } ] }""", "layer 'x' has unknown type 'hexagons'")]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 32, "tileheight": 32, "layers": [ { "type": "objectgroup", "objects": [ { "id": 1 }, { "id": 1 } ] } ] }""", "two objects have id 1")]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 32, "tileheight": 32, "layers": [ { "type": "objectgroup", "objects": [ { "x": 1 } ] } ] }""", "objects[0] has no 'id'")]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 32, "tileheight": 32, "layers": [ { "type": "objectgroup", "objects": [ { "id": 3, "polygon": [ { "x": 0, "y": 0 }, { "x": 1, "y": 0 } ] } ] } ] }""", "object 3 is a polygon with 2 points; it needs at least 3")]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 32, "tileheight": 32, "layers": [ { "type": "objectgroup", "objects": [ { "id": 3, "x": "left" } ] } ] }""", "object 3.x should be a number but is text")]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 32, "tileheight": 32, "layers": [ { "type": "objectgroup", "objects": [ { "id": 3, "template": "enemy.tx" } ] } ] }""", "object 3 uses the template file 'enemy.tx'")]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 32, "tileheight": 32, "layers": [ { "type": "objectgroup", "objects": [ { "id": 3, "properties": [ { "name": "hp", "type": "int", "value": "lots" } ] } ] } ] }""", "object 3, property 'hp' should be a whole number")]
    [InlineData("""{ "orientation": "orthogonal", "tilewidth": 32, "tileheight": 32, "layers": [ { "type": "objectgroup", "objects": [ { "id": 3, "properties": [ { "name": "tint", "type": "color", "value": "pink" } ] } ] } ] }""", "object 3, property 'tint' is not a colour ('pink')")]
    public void A_damaged_map_throws_one_exception_naming_the_file_and_the_fault(string json, string expected)
    {
        // Assert.Throws accepts this exact type only, so a JSON or format exception escaping from
        // the parser fails the test.
        var error = Assert.Throws<TiledMapException>(() => TiledLoader.Parse(json, "Level 7.tmj"));
        Assert.Equal("Level 7.tmj", error.FileName);
        Assert.StartsWith("Level 7.tmj: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_missing_or_out_of_folder_map_is_the_same_clear_exception()
    {
        // The fresh GUID names a content folder that does not exist, so no real level file can be
        // found by accident.
        var runtime = new Runtime(new RuntimeOptions { ContentDirectory = Path.Combine(Path.GetTempPath(), "no-content-" + Guid.NewGuid().ToString("N")) });
        var missing = Assert.Throws<TiledMapException>(() => TiledLoader.Load(runtime.Resources, "levels/Level 99.tmj"));
        // The message uses the bare file name, without the "levels/" folder in front.
        Assert.Equal("Level 99.tmj: the file does not exist", missing.Message);
        // A path that climbs out of the content folder must fail with the same exception type, so
        // callers need one catch for both cases.
        Assert.Throws<TiledMapException>(() => TiledLoader.Load(runtime.Resources, "../secret.tmj"));
    }
}
