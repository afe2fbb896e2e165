using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Art;

/// <summary>
/// Where a sprite sits in the atlas and how it is placed: everything a <see cref="EmberIsles.Engine.Sprite"/> needs.
/// <see cref="Opaque"/>: every pixel of it came out fully opaque; <see cref="Pieces"/>: the parts worth drawing
/// (<see cref="PieceFinder"/>), empty when it is drawn whole.
/// </summary>
public readonly record struct AtlasEntry(string Name, int Page, Rectangle Rect, Vector2 Pivot, float PixelsPerUnit, Vector4 Border,
    bool Opaque = false, SpritePiece[]? Pieces = null);
