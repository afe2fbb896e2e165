/*
 * Holds one Tiled map as JSON text and parses it on request, so the loader, terrain and property
 * tests share a level without touching the disk. Tests find objects by the ids and names in the
 * text and compare against positions worked out from its pixels, so an edit here changes what they
 * expect. The markers with ids 10 and 11 are also the targets of the grunt's object references.
 */
namespace EmberIsles.Engine.Tests.Tiled;

/// <summary>A small level as the editor saves it: 32-pixel tiles, terrain, markers and a grouped entity layer.</summary>
internal static class TiledFixture
{
    /// <summary>
    /// Several entries exist for one edge case. The knot crosses itself, the rope is open, the gate
    /// is rotated, and the coin gives its type under "class" where the grunt uses "type". The group
    /// is offset by 32 pixels, which moves its children one tile. The second tile number is above
    /// int.MaxValue and wraps to -2147483646 when held in an int. The grunt carries eleven
    /// properties, a count that the property test checks.
    /// </summary>
    public const string Map = """
    {
      "type": "map", "version": "1.10", "orientation": "orthogonal", "renderorder": "right-down",
      "width": 40, "height": 20, "tilewidth": 32, "tileheight": 32, "infinite": false,
      "properties": [ { "name": "music", "type": "string", "value": "island" } ],
      "layers": [
        { "id": 1, "name": "terrain", "type": "objectgroup", "visible": true, "opacity": 1, "x": 0, "y": 0, "objects": [
          { "id": 1, "name": "floor", "type": "", "x": 0, "y": 320, "width": 640, "height": 64, "rotation": 0, "visible": true },
          { "id": 2, "name": "ledge", "type": "", "x": 64, "y": 64, "width": 0, "height": 0, "rotation": 0, "visible": true,
            "polygon": [ { "x": 0, "y": 0 }, { "x": 96, "y": 0 }, { "x": 96, "y": 32 }, { "x": 32, "y": 32 }, { "x": 32, "y": 96 }, { "x": 0, "y": 96 } ] },
          { "id": 3, "name": "knot", "x": 320, "y": 64, "width": 0, "height": 0, "rotation": 0, "visible": true,
            "polygon": [ { "x": 0, "y": 0 }, { "x": 64, "y": 64 }, { "x": 64, "y": 0 }, { "x": 0, "y": 64 } ] },
          { "id": 4, "name": "rope", "x": 0, "y": 0, "width": 0, "height": 0, "rotation": 0, "visible": true,
            "polyline": [ { "x": 0, "y": 0 }, { "x": 64, "y": 32 } ] },
          { "id": 5, "name": "boulder", "x": 448, "y": 192, "width": 64, "height": 32, "rotation": 0, "visible": true, "ellipse": true }
        ] },
        { "id": 2, "name": "markers", "type": "objectgroup", "visible": true, "opacity": 1, "x": 0, "y": 0, "objects": [
          { "id": 10, "name": "start", "type": "", "x": 96, "y": 288, "width": 0, "height": 0, "rotation": 0, "visible": true, "point": true },
          { "id": 11, "name": "patrolEnd", "type": "", "x": 320, "y": 288, "width": 0, "height": 0, "rotation": 0, "visible": true, "point": true },
          { "id": 12, "name": "gate", "type": "", "x": 64, "y": 0, "width": 64, "height": 32, "rotation": 90, "visible": true }
        ] },
        { "id": 3, "name": "things", "type": "group", "offsetx": 32, "offsety": 0, "visible": true, "opacity": 1, "x": 0, "y": 0, "layers": [
          { "id": 4, "name": "enemies", "type": "objectgroup", "visible": true, "opacity": 1, "x": 0, "y": 0, "objects": [
            { "id": 20, "name": "grunt", "type": "Walker", "x": 160, "y": 256, "width": 32, "height": 32, "rotation": 0, "visible": true,
              "properties": [
                { "name": "speed", "type": "float", "value": 2.5 },
                { "name": "hp", "type": "int", "value": 30 },
                { "name": "angry", "type": "bool", "value": true },
                { "name": "tint", "type": "color", "value": "#80ff0000" },
                { "name": "mode", "type": "string", "value": "flying" },
                { "name": "endPoint", "type": "object", "value": 11 },
                { "name": "target", "type": "object", "value": 10 },
                { "name": "waypoints[0]", "type": "object", "value": 10 },
                { "name": "waypoints[1]", "type": "object", "value": 11 },
                { "name": "offset", "type": "string", "value": "1.5, -2" },
                { "name": "size", "type": "class", "value": { "x": 2, "y": 3 } }
              ] },
            { "id": 21, "name": "", "class": "Coin", "x": 192, "y": 256, "width": 0, "height": 0, "rotation": 0, "visible": false, "point": true }
          ] }
        ] },
        { "id": 5, "name": "tiles", "type": "tilelayer", "width": 2, "height": 1, "data": [ 1, 2147483650 ], "visible": true, "opacity": 0.5, "x": 0, "y": 0 }
      ]
    }
    """;

    /// <summary>
    /// Parses afresh on each call, so a test can change its map without affecting another. The name
    /// given here is the one that starts the applier's warnings, so the property tests depend on
    /// it.
    /// </summary>
    public static TiledMap Load() => TiledLoader.Parse(Map, "Level 1.tmj");
}
