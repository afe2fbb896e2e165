using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A part of a sprite worth drawing on its own: a rectangle in the sprite's pixels (from its top-left) that holds
/// something, and whether every pixel it samples is fully opaque. A large picture with empty or solid stretches
/// (a strip of clouds, a hill line) is drawn as its pieces: the empty parts are not drawn at all and the solid ones
/// without blending, the same picture for far less work when a software rasteriser fills the window.
/// </summary>
public readonly record struct SpritePiece(Rectangle Rect, bool Opaque);
