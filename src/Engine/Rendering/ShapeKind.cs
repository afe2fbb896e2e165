/*
 * Selects the geometry ShapeRenderer rebuilds; Rectangle, being zero, is its default.
 */
namespace EmberIsles.Engine;

public enum ShapeKind { Rectangle, Circle, Polygon, RoundedRectangle }
