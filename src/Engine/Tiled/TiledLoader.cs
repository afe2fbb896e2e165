/*
 * Turns the text of a map file into a TiledMap. Load resolves a content path for LoadFile, which
 * reads the text for Parse, where a fresh Reader walks the JSON: the map's header, then its layers
 * recursively, with their objects and properties. The Reader must know the tile size before it
 * reads layers, because conversion to world units divides by it. Offsets, points and rotation are
 * worked out in file pixels with y down, and the results are converted last, when y changes sign.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Reads Tiled JSON maps (<c>.tmj</c>): orthogonal maps with object layers (rectangles, ellipses, points,
/// polygons, polylines, tile and text objects), tile layers (ids kept when stored as a plain list), image layers,
/// groups, and custom properties of every type. Any fault throws <see cref="TiledMapException"/> naming the file
/// and the fault. Coordinates are converted as <see cref="TiledMap"/> describes.
/// </summary>
public static class TiledLoader
{
    public static TiledMap LoadFile(string path)
    {
        string fileName = Path.GetFileName(path);
        string json;
        try { json = File.ReadAllText(path); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Both "not found" exceptions derive from IOException, so the filter above lets them
            // in and they are told apart here.
            throw new TiledMapException(fileName, error is FileNotFoundException or DirectoryNotFoundException
                ? "the file does not exist" : $"the file cannot be read ({error.Message})", error);
        }
        return Parse(json, fileName);
    }

    /// <summary>Loads a map from the content folder (for example "levels/Level 1.tmj").</summary>
    public static TiledMap Load(ResourceRegistry resources, string relativePath)
    {
        string path;
        // A path refused with ArgumentException is rethrown as TiledMapException, so callers
        // handle one exception type for a bad path and a bad map.
        try { path = resources.ContentPath(relativePath); }
        catch (ArgumentException error) { throw new TiledMapException(Path.GetFileName(relativePath), error.Message, error); }
        return LoadFile(path);
    }

    public static TiledMap Parse(string json, string fileName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException error)
        {
            // JsonException counts lines and bytes from 0; adding 1 gives the numbering that text
            // editors show.
            throw new TiledMapException(fileName, $"not valid JSON at line {error.LineNumber + 1}, byte {error.BytePositionInLine + 1}", error);
        }
        // The elements are views into the document and become unusable once it is disposed. Read
        // must therefore copy out what it needs before returning; a lazy iterator kept in the map
        // would fail later.
        using (document) return new Reader(fileName).Read(document.RootElement);
    }

    /// <summary>
    /// Holds the state of one parse (seen ids and tile size), so an instance must not be reused for
    /// a second map.
    /// </summary>
    private sealed class Reader : StrictJsonReader
    {
        private readonly string fileName;
        /// <summary>
        /// Shared by the layers and groups of the map, so an id repeated in another layer is
        /// refused too.
        /// </summary>
        private readonly HashSet<int> objectIds = new();
        /// <summary>
        /// Pixels per world unit on each axis. Read sets them and checks that they are above 0
        /// before anything divides by them.
        /// </summary>
        private float tileWidth, tileHeight;

        public Reader(string fileName) => this.fileName = fileName;

        public TiledMap Read(JsonElement root)
        {
            Expect(root, JsonValueKind.Object, "the top level");
            // A file without a type is accepted as a map; only a different type, such as a
            // tileset, is refused.
            if (OptionalString(root, "type", "the map") is { } type && type != "map")
                Fail($"this is a Tiled '{type}' file, not a map");
            string orientation = OptionalString(root, "orientation", "the map") ?? "";
            if (orientation != "orthogonal")
                Fail(orientation.Length == 0 ? "the map has no orientation" : $"the map is {orientation}; only orthogonal maps are supported");
            tileWidth = Number(root, "tilewidth", 0f, "the map");
            tileHeight = Number(root, "tileheight", 0f, "the map");
            // A missing size arrives here as the fallback 0 and fails with the same message.
            if (tileWidth <= 0f || tileHeight <= 0f) Fail("the map needs tilewidth and tileheight above 0");
            if (!root.TryGetProperty("layers", out JsonElement layerList)) Fail("the map has no 'layers'");
            var layers = ReadLayers(Expect(layerList, JsonValueKind.Array, "layers"), "layers", Vector2.Zero);
            return new TiledMap(fileName, Int(root, "width", 0, "the map"), Int(root, "height", 0, "the map"),
                tileWidth, tileHeight, Properties(root, "the map"), layers);
        }

        /// <summary>
        /// Reads one level of layers and calls itself for groups. parentOffset is the summed pixel
        /// offset of the enclosing groups, zero at the top.
        /// </summary>
        private List<TiledLayer> ReadLayers(JsonElement list, string where, Vector2 parentOffset)
        {
            var layers = new List<TiledLayer>();
            int index = 0;
            foreach (JsonElement item in list.EnumerateArray())
            {
                // Names the layer by position until its name is known, so that a fault in the name
                // itself can still be located, for example layers[2].
                string lw = $"{where}[{index++}]";
                Expect(item, JsonValueKind.Object, lw);
                string name = OptionalString(item, "name", lw) ?? "";
                if (name.Length > 0) lw = $"layer '{name}'";
                // Offsets are in file pixels and add up through groups.
                Vector2 offset = parentOffset + new Vector2(Number(item, "offsetx", 0f, lw), Number(item, "offsety", 0f, lw));
                string type = OptionalString(item, "type", lw) ?? throw Error($"{lw} has no 'type'");
                TiledLayerKind kind = type switch
                {
                    "objectgroup" => TiledLayerKind.Objects,
                    "tilelayer" => TiledLayerKind.Tiles,
                    "imagelayer" => TiledLayerKind.Image,
                    "group" => TiledLayerKind.Group,
                    _ => throw Error($"{lw} has unknown type '{type}'"),
                };
                var objects = new List<TiledObject>();
                // Objects are read only for an object layer. A missing list leaves the layer
                // empty, while a list of the wrong kind fails.
                if (kind == TiledLayerKind.Objects && item.TryGetProperty("objects", out JsonElement objectList))
                {
                    int objectIndex = 0;
                    foreach (JsonElement o in Expect(objectList, JsonValueKind.Array, $"{lw}.objects").EnumerateArray())
                        objects.Add(ReadObject(o, $"{lw}, objects[{objectIndex++}]", offset));
                }
                // Passes the summed offset down, not the group's own, so objects at any depth are
                // shifted by their whole chain of groups.
                List<TiledLayer> children = kind == TiledLayerKind.Group && item.TryGetProperty("layers", out JsonElement childList)
                    ? ReadLayers(Expect(childList, JsonValueKind.Array, $"{lw}.layers"), $"{lw}.layers", offset)
                    : new List<TiledLayer>();
                // Offset stores the running sum in world units with y flipped. With 32-pixel
                // tiles, a group at offsetx 32 holding a layer at offsetx 16 gives that layer 48
                // pixels, or X = 1.5.
                layers.Add(new TiledLayer
                {
                    Id = Int(item, "id", 0, lw), Name = name, Kind = kind, Class = OptionalString(item, "class", lw) ?? "",
                    Visible = Bool(item, "visible", true, lw), Opacity = Number(item, "opacity", 1f, lw),
                    Offset = new Vector2(offset.X / tileWidth, -offset.Y / tileHeight),
                    Properties = Properties(item, lw), Objects = objects, Layers = children,
                    TileData = kind == TiledLayerKind.Tiles ? TileData(item, lw) : Array.Empty<int>(),
                    Width = Int(item, "width", 0, lw), Height = Int(item, "height", 0, lw),
                });
            }
            return layers;
        }

        private int[] TileData(JsonElement layer, string where)
        {
            // Encoded (base64) data is left out: the game draws no tile layers, it only keeps them loadable.
            if (!layer.TryGetProperty("data", out JsonElement data) || data.ValueKind != JsonValueKind.Array) return Array.Empty<int>();
            var ids = new int[data.GetArrayLength()];
            int i = 0;
            foreach (JsonElement id in data.EnumerateArray())
            {
                // Read as unsigned because Tiled keeps flip flags in the top bits, which can push
                // an id past int.MaxValue. On failure i still points at the bad entry.
                if (id.ValueKind != JsonValueKind.Number || !id.TryGetUInt32(out uint raw)) throw Error($"{where}.data[{i}] is not a tile id");
                // Keeps the bit pattern, so 2147483649 is stored as -2147483647. Cast back to uint
                // before testing flags or comparing ids.
                ids[i++] = unchecked((int)raw);
            }
            return ids;
        }

        /// <summary>
        /// Reads one object in three steps: choose its shape as local pixel points around its
        /// origin, turn and shift those points, then convert them to world units. layerOffset is in
        /// pixels and already includes the enclosing groups.
        /// </summary>
        private TiledObject ReadObject(JsonElement item, string where, Vector2 layerOffset)
        {
            Expect(item, JsonValueKind.Object, where);
            // Checked apart because Int would quietly give a missing id the fallback 0.
            if (!item.TryGetProperty("id", out _)) Fail($"{where} has no 'id'");
            int id = Int(item, "id", 0, where);
            where = $"object {id}";
            if (!objectIds.Add(id)) Fail($"two objects have id {id}");
            if (OptionalString(item, "template", where) is { } template)
                Fail($"{where} uses the template file '{template}'; detach it in the editor (templates are not read)");
            string name = OptionalString(item, "name", where) ?? "";
            // An empty type counts as missing, so type "" with class "Spawn" gives "Spawn"; a
            // filled type wins over class.
            string type = OptionalString(item, "type", where) is { Length: > 0 } t ? t : OptionalString(item, "class", where) ?? "";
            float x = Number(item, "x", 0f, where) + layerOffset.X, y = Number(item, "y", 0f, where) + layerOffset.Y;
            float width = Number(item, "width", 0f, where), height = Number(item, "height", 0f, where);
            float rotation = Number(item, "rotation", 0f, where);
            // A gid that is not a valid unsigned number counts as 0, meaning no tile, and raises
            // no error. Flip flags can make the stored value negative, so later tests must use !=
            // 0 and not > 0.
            int gid = item.TryGetProperty("gid", out JsonElement g) && g.ValueKind == JsonValueKind.Number && g.TryGetUInt32(out uint rawGid)
                ? unchecked((int)rawGid) : 0;

            TiledObjectKind kind;
            Vector2[] local;
            // The first match decides the kind: polygon, polyline, point, ellipse, tile, then text
            // or rectangle. The order matters for objects with several marks; an ellipse that also
            // has a gid stays an ellipse.
            if (item.TryGetProperty("polygon", out JsonElement polygon))
            {
                kind = TiledObjectKind.Polygon;
                local = Points(polygon, $"{where}.polygon");
                if (local.Length < 3) Fail($"{where} is a polygon with {local.Length} points; it needs at least 3");
            }
            else if (item.TryGetProperty("polyline", out JsonElement polyline))
            {
                kind = TiledObjectKind.Polyline;
                local = Points(polyline, $"{where}.polyline");
                if (local.Length < 2) Fail($"{where} is a polyline with {local.Length} points; it needs at least 2");
            }
            else if (Bool(item, "point", false, where)) { kind = TiledObjectKind.Point; local = new[] { Vector2.Zero }; }
            else if (Bool(item, "ellipse", false, where))
            {
                kind = TiledObjectKind.Ellipse;
                local = Polygon.Ellipse(Vector2.Zero, new Vector2(width, height));
            }
            else if (gid != 0)
            {
                kind = TiledObjectKind.Tile; // a tile object's origin is its bottom-left corner
                // The box rises from the origin, which means negative y in the file: a 32 by 64
                // tile spans y from -64 to 0. The other boxes start at their top-left corner and
                // go down.
                local = new[] { new Vector2(0f, -height), new Vector2(width, -height), new Vector2(width, 0f), Vector2.Zero };
            }
            else
            {
                kind = item.TryGetProperty("text", out _) ? TiledObjectKind.Text : TiledObjectKind.Rectangle;
                local = new[] { Vector2.Zero, new Vector2(width, 0f), new Vector2(width, height), new Vector2(0f, height) };
            }
            // Zero passes, as it must for shapes stored without a size, such as points and
            // polygons.
            if (width < 0f || height < 0f) Fail($"{where} has a negative size");

            // The editor turns clockwise on a y-down screen: the same picture is a counter-clockwise turn of -rotation here.
            float r = MathHelper.ToRadians(rotation);
            // Turning is done in pixels, before the division by tile size, because with tiles that
            // are not square a later turn would distort the shape.
            float cos = MathF.Cos(r), sin = MathF.Sin(r);
            var outline = new Vector2[local.Length];
            for (int i = 0; i < local.Length; i++)
            {
                Vector2 p = local[i];
                // Example with 32-pixel tiles, origin (64, 64) and rotation 90: local point (32,
                // 0) turns to (0, 32), lands on pixel (64, 96) and becomes world (2, -3).
                outline[i] = ToWorld(x + p.X * cos - p.Y * sin, y + p.X * sin + p.Y * cos);
            }
            bool closed = kind is TiledObjectKind.Rectangle or TiledObjectKind.Ellipse or TiledObjectKind.Polygon or TiledObjectKind.Tile or TiledObjectKind.Text;
            // Flipping y also flips the winding, so closed outlines with a negative area are
            // reversed to give them one common direction. The first point may then no longer be
            // the object's origin; use Position for that. Polylines keep the order in which they
            // were drawn.
            if (closed && outline.Length >= 3 && Polygon.SignedArea(outline) < 0f) Array.Reverse(outline);

            // Rotation changes sign with the y axis, and the test for 0 avoids a negative zero.
            // Size stays unflipped, since it is a length and not a direction.
            return new TiledObject
            {
                Id = id, Name = name, Type = type, Kind = kind, Position = ToWorld(x, y), Rotation = rotation == 0f ? 0f : -rotation,
                Size = new Vector2(width / tileWidth, height / tileHeight), Outline = outline,
                Visible = Bool(item, "visible", true, where), Gid = gid, Properties = Properties(item, where),
            };
        }

        /// <summary>
        /// One tile becomes one world unit on each axis: pixel (48, 16) with 32-pixel tiles gives
        /// (1.5, -0.5).
        /// </summary>
        private Vector2 ToWorld(float fileX, float fileY) => new(fileX / tileWidth, -fileY / tileHeight);

        /// <summary>
        /// Returns the points in file pixels, relative to the object's origin; ReadObject turns,
        /// shifts and converts them.
        /// </summary>
        private Vector2[] Points(JsonElement list, string where)
        {
            Expect(list, JsonValueKind.Array, where);
            var points = new Vector2[list.GetArrayLength()];
            int i = 0;
            foreach (JsonElement p in list.EnumerateArray())
            {
                string pw = $"{where}[{i}]";
                Expect(p, JsonValueKind.Object, pw);
                // Without this test Number would replace a missing coordinate with 0 and quietly
                // bend the shape.
                if (!p.TryGetProperty("x", out _) || !p.TryGetProperty("y", out _)) Fail($"{pw} needs x and y");
                points[i++] = new Vector2(Number(p, "x", 0f, pw), Number(p, "y", 0f, pw));
            }
            return points;
        }

        /// <summary>
        /// Serves the map, its layers and its objects alike. No list gives the shared Empty set,
        /// while an entry without a name or value fails the whole load.
        /// </summary>
        private TiledProperties Properties(JsonElement owner, string where)
        {
            if (!owner.TryGetProperty("properties", out JsonElement list)) return TiledProperties.Empty;
            var items = new List<TiledProperty>();
            foreach (JsonElement p in Expect(list, JsonValueKind.Array, $"{where}.properties").EnumerateArray())
            {
                Expect(p, JsonValueKind.Object, $"{where}, a property");
                string name = OptionalString(p, "name", $"{where}, a property") ?? "";
                if (name.Length == 0) Fail($"{where} has a property without a name");
                string pw = $"{where}, property '{name}'";
                // A property without a type is read as a string, so its value must then be text.
                string type = OptionalString(p, "type", pw) ?? "string";
                string? customType = OptionalString(p, "propertytype", pw);
                if (!p.TryGetProperty("value", out JsonElement value)) Fail($"{pw} has no value");
                // Each declared type demands its matching JSON kind, with no conversion between
                // them: an int written as "5" fails. An object reference is kept as a bare id and
                // is not checked against the ids in the map.
                items.Add(type switch
                {
                    "string" => new TiledProperty(name, TiledPropertyType.String, Text(value, pw), customType),
                    "file" => new TiledProperty(name, TiledPropertyType.File, Text(value, pw), customType),
                    "int" => new TiledProperty(name, TiledPropertyType.Int, WholeNumber(value, pw), customType),
                    "object" => new TiledProperty(name, TiledPropertyType.Object, WholeNumber(value, pw), customType),
                    "float" => new TiledProperty(name, TiledPropertyType.Float, Float(value, pw), customType),
                    "bool" => new TiledProperty(name, TiledPropertyType.Bool,
                        value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Error($"{pw} should be true or false"), customType),
                    "color" => new TiledProperty(name, TiledPropertyType.Color, ParseColor(value, pw), customType),
                    "class" => new TiledProperty(name, TiledPropertyType.Class, ClassMembers(value, pw), customType),
                    _ => throw Error($"{pw} has unknown type '{type}'"),
                });
            }
            return new TiledProperties(items);
        }

        /// <summary>A class value lists only members changed from their defaults, without types: infer them.</summary>
        private TiledProperties ClassMembers(JsonElement value, string where)
        {
            Expect(value, JsonValueKind.Object, where);
            var members = new List<TiledProperty>();
            foreach (JsonProperty m in value.EnumerateObject())
            {
                JsonElement v = m.Value;
                // The whole-number case must stay before the general one: 2 becomes Int, while 2.5
                // becomes Float. A float member saved as 2 therefore arrives as Int, and a colour
                // or file member as String. Lists and null are refused.
                members.Add(v.ValueKind switch
                {
                    JsonValueKind.String => new TiledProperty(m.Name, TiledPropertyType.String, v.GetString()!),
                    JsonValueKind.Number when v.TryGetInt32(out int i) => new TiledProperty(m.Name, TiledPropertyType.Int, i),
                    JsonValueKind.Number => new TiledProperty(m.Name, TiledPropertyType.Float, Float(v, $"{where}.{m.Name}")),
                    JsonValueKind.True or JsonValueKind.False => new TiledProperty(m.Name, TiledPropertyType.Bool, v.GetBoolean()),
                    JsonValueKind.Object => new TiledProperty(m.Name, TiledPropertyType.Class, ClassMembers(v, $"{where}.{m.Name}")),
                    _ => throw Error($"{where}.{m.Name} has a value of a kind properties cannot hold"),
                });
            }
            return new TiledProperties(members);
        }

        /// <summary>
        /// Takes a value already in hand, unlike the inherited field readers, so there is no
        /// fallback and null fails. Empty text is allowed.
        /// </summary>
        private string Text(JsonElement value, string where) =>
            value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Error($"{where} should be text");

        private int WholeNumber(JsonElement value, string where) =>
            value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) ? i : throw Error($"{where} should be a whole number");

        private float Float(JsonElement value, string where)
        {
            if (value.ValueKind != JsonValueKind.Number) Fail($"{where} should be a number");
            // A number too large for float comes back as infinity and is refused below, as in
            // Number.
            float f = value.GetSingle();
            return float.IsFinite(f) ? f : throw Error($"{where} is out of range");
        }

        /// <summary>The editor writes #AARRGGBB (alpha first) or #RRGGBB; empty means unset (transparent).</summary>
        private Color ParseColor(JsonElement value, string where)
        {
            string text = Text(value, where);
            if (text.Length == 0) return Color.Transparent;
            // The leading # is optional, so FF0000 and #FF0000 give the same colour.
            string hex = text.StartsWith('#') ? text[1..] : text;
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint argb))
                throw Error($"{where} is not a colour ('{text}'); the editor writes #AARRGGBB");
            // Six digits carry no alpha, which would leave the top byte 0 and the colour
            // transparent; this makes it opaque.
            if (hex.Length == 6) argb |= 0xFF000000u;
            // Color takes red, green, blue, alpha, so alpha moves from first to last: #80FF0000
            // gives red 255, green 0, blue 0, alpha 128.
            return new Color((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));
        }

        /// <summary>
        /// Gives the inherited readers this format's exception, so their failures carry the file
        /// name as well.
        /// </summary>
        protected override Exception Error(string problem) => new TiledMapException(fileName, problem);
    }
}
