namespace EmberIsles.Engine;

/// <summary>The shape of a map object.</summary>
public enum TiledObjectKind { Rectangle, Ellipse, Point, Polygon, Polyline, Tile, Text }
