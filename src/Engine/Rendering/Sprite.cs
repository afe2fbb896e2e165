using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A rectangle of a texture with a pivot (0..1, from the bottom-left) and a size in world units given by
/// <see cref="PixelsPerUnit"/>. <see cref="Border"/> (left, bottom, right, top pixels) marks a nine-slice.
/// <see cref="Opaque"/> says every pixel of the rectangle is fully opaque, so drawn untinted it hides what is under it.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public string Name { get; }
    public Texture Texture { get; }
    public Rectangle Source { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }
    public bool Opaque { get; }
    /// <summary>The parts that hold anything (see <see cref="SpritePiece"/>); empty when the sprite is best drawn whole.</summary>
    public ReadOnlyMemory<SpritePiece> Pieces { get; }

    public Sprite(string name, Texture texture, Rectangle source, Vector2? pivot = null,
        float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default, bool opaque = false,
        ReadOnlyMemory<SpritePiece> pieces = default)
    {
        Opaque = opaque;
        Pieces = pieces;
        Name = name;
        Texture = texture;
        Source = source;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        WorldSize = new Vector2(source.Width / pixelsPerUnit, source.Height / pixelsPerUnit);
        UvBottomLeft = Uv(0, source.Height);
        UvBottomRight = Uv(source.Width, source.Height);
        UvTopRight = Uv(source.Width, 0);
        UvTopLeft = Uv(0, 0);
    }

    public static Sprite WholeTexture(string name, Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(name, texture, new Rectangle(0, 0, texture.Width, texture.Height), null, pixelsPerUnit);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize { get; }

    // The corners' texture coordinates, asked for by every skeleton slot every frame; the sprite never changes.
    public Vector2 UvBottomLeft { get; }
    public Vector2 UvBottomRight { get; }
    public Vector2 UvTopRight { get; }
    public Vector2 UvTopLeft { get; }

    public bool IsNineSlice => Border != Vector4.Zero;

    /// <summary>Texture coordinates (0..1) of a point given in source pixels from the rectangle's top-left.</summary>
    public Vector2 Uv(float sourceX, float sourceY) =>
        new((Source.X + sourceX) / Texture.Width, (Source.Y + sourceY) / Texture.Height);
}
