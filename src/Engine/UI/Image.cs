/*
 * Turns the element's rectangle into textured geometry each time the canvas walk calls Populate.
 * Populate leaves early when nothing would show, then picks a drawing method by image type; a type
 * whose needs are not met, such as a sliced image without borders, falls back to one stretched
 * picture. Methods that write their own vertices premultiply the colour, open a mesh, add vertices
 * and indices, then close it with the texture, while AddQuad is handed the straight colour.
 * Element y runs up and sprite rows run down, so each method pairs the bottom of the rectangle
 * with the larger v.
 */
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// A sprite (or, without one, a plain colour) in the element's rectangle. Sprite pixels are reference units:
/// a sliced border or a tile is as many units as it has pixels, divided by <see cref="PixelsPerUnitMultiplier"/>.
/// Fill origins: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Beyond this many tiles the image is drawn stretched instead (and says so once).</summary>
    public const int MaximumTiles = 4096;

    private float fillAmount = 1f;
    private float pixelsPerUnitMultiplier = 1f;
    /// <summary>
    /// Set at the first warning and not reset, so an image over the limit does not log again each
    /// frame.
    /// </summary>
    [NotCopied] private bool warnedAboutTiles;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>
    /// Not limited when set. Horizontal and vertical fills treat 1 as the far side and any other
    /// value as the near one; radial fills use the low two bits, so 5 acts as 1.
    /// </summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // NaN is caught first because Clamp would let it through, and neither the empty nor the
        // full test in DrawFilled would then match.
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fit the sprite inside the rectangle keeping its shape (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        // Zero, negative numbers and NaN become 1, because border, tile and native sizes are
        // divided by this value.
        set => pixelsPerUnitMultiplier = value > 0f ? value : 1f;
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform rect = RectTransform;
        // With both anchors at one point the parent adds nothing to the size, so SizeDelta alone
        // decides it: a sprite 64 pixels wide with a multiplier of 2 becomes 32 units wide.
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(Sprite.Source.Width, Sprite.Source.Height) / pixelsPerUnitMultiplier;
    }

    protected internal override void Populate(UiDrawContext context)
    {
        UiRect rect = context.Rect;
        // Fitted and RadialVertex divide by the rectangle's size, so an empty one must not get
        // past this point.
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        Color color = TintedColor;
        if (color.A == 0) return;

        // Without a sprite the white texture is used over its full uv range, leaving just the
        // tinted colour.
        Texture texture = Sprite?.Texture ?? Texture.White;
        (Vector2 uvTopLeft, Vector2 uvBottomRight) = SpriteUv();
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { IsNineSlice: true }:
                DrawSliced(context, rect, color);
                break;
            case ImageType.Tiled when Sprite is not null:
                DrawTiled(context, rect, color, uvTopLeft, uvBottomRight);
                break;
            case ImageType.Filled:
                DrawFilled(context, Fitted(rect), color, texture, uvTopLeft, uvBottomRight);
                break;
            default:
                // Sliced and tiled images that fall through to here fill the whole rectangle; only
                // a simple one is fitted to the sprite's shape.
                UiRect shown = Type == ImageType.Simple ? Fitted(rect) : rect;
                if (Sprite is { Pieces.IsEmpty: false } cut)
                {
                    // Two meshes are needed because EndMesh takes a single opaque flag for
                    // everything in it.
                    DrawPieces(context, cut, shown, color, solid: true);
                    DrawPieces(context, cut, shown, color, solid: false);
                }
                else context.AddQuad(texture, shown.Min, shown.Max, uvTopLeft, uvBottomRight, color, Sprite?.Opaque ?? false);
                break;
        }
    }

    /// <summary>
    /// The sprite's pieces stretched over the rectangle as the whole sprite would be: the solid ones (drawn without
    /// blending when the tint is opaque) or the others. They never overlap, so which go first changes nothing.
    /// </summary>
    private static void DrawPieces(UiDrawContext context, Sprite sprite, UiRect rect, Color straight, bool solid)
    {
        Color color = context.Premultiply(straight);
        // Judged on the premultiplied colour, the one the vertices get. With a see-through tint no
        // piece counts as solid, so the solid pass adds nothing and the other pass draws them all.
        bool opaqueTint = color.A == byte.MaxValue;
        float w = sprite.Source.Width, h = sprite.Source.Height;
        ReadOnlySpan<SpritePiece> pieces = sprite.Pieces.Span;
        context.BeginMesh();
        for (int p = 0; p < pieces.Length; p++)
        {
            if ((pieces[p].Opaque && opaqueTint) != solid) continue;
            // Edges are scaled as fractions of the sprite: in a sprite 100 pixels wide shown 200
            // units wide, a piece from 25 to 50 covers 50 to 100 units from the left.
            Rectangle piece = pieces[p].Rect;
            // Piece rows count from the sprite's top; the element's y runs up.
            float left = rect.Left + piece.Left / w * rect.Width, right = rect.Left + piece.Right / w * rect.Width;
            float top = rect.Top - piece.Top / h * rect.Height, bottom = rect.Top - piece.Bottom / h * rect.Height;
            // Only the first index is kept; the other three vertices follow it directly,
            // counter-clockwise from the bottom left.
            int a = context.AddVertex(new Vector2(left, bottom), sprite.Uv(piece.Left, piece.Bottom), color);
            context.AddVertex(new Vector2(right, bottom), sprite.Uv(piece.Right, piece.Bottom), color);
            context.AddVertex(new Vector2(right, top), sprite.Uv(piece.Right, piece.Top), color);
            context.AddVertex(new Vector2(left, top), sprite.Uv(piece.Left, piece.Top), color);
            context.AddQuadIndices(a, a + 1, a + 2, a + 3);
        }
        context.EndMesh(sprite.Texture, opaque: solid);
    }

    private (Vector2 TopLeft, Vector2 BottomRight) SpriteUv()
    {
        if (Sprite is null) return (Vector2.Zero, Vector2.One);
        Rectangle source = Sprite.Source;
        return (Sprite.Uv(0f, 0f), Sprite.Uv(source.Width, source.Height));
    }

    /// <summary>The rectangle shrunk to the sprite's shape when asked, the spare room shared out by the pivot.</summary>
    private UiRect Fitted(UiRect rect)
    {
        // A sprite with no width or height has no shape to keep, and its aspect would divide by
        // zero.
        if (!PreserveAspect || Sprite is null || Sprite.Source.Width <= 0 || Sprite.Source.Height <= 0) return rect;
        float spriteAspect = (float)Sprite.Source.Width / Sprite.Source.Height;
        float rectAspect = rect.Width / rect.Height;
        Vector2 pivot = RectTransform.Pivot;
        if (spriteAspect > rectAspect)
        {
            // The sprite is the wider shape, so it keeps the full width. A 2:1 sprite in a 100×100
            // rectangle is 50 high, and a pivot y of 0.5 puts 25 units below it.
            float height = rect.Width / spriteAspect;
            return new UiRect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        // Otherwise the height is kept and the width shrinks; pivot x 0 holds the picture to the
        // left edge, 1 to the right.
        float width = rect.Height * spriteAspect;
        return new UiRect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }

    private void DrawSliced(UiDrawContext context, UiRect rect, Color straight)
    {
        // Populate calls this only with a nine-slice sprite, so it is not null here.
        Sprite sprite = Sprite!;
        Rectangle source = sprite.Source;
        Vector4 border = sprite.Border; // left, bottom, right, top in sprite pixels
        float left = border.X / pixelsPerUnitMultiplier, bottom = border.Y / pixelsPerUnitMultiplier;
        float right = border.Z / pixelsPerUnitMultiplier, top = border.W / pixelsPerUnitMultiplier;
        // A rectangle smaller than its borders squeezes them in proportion.
        if (left + right > rect.Width) { float k = rect.Width / (left + right); left *= k; right *= k; }
        // Borders of 20 and 20 in a height of 20 give k = 0.5: each becomes 10 and the middle row
        // has no height.
        if (bottom + top > rect.Height) { float k = rect.Height / (bottom + top); bottom *= k; top *= k; }

        Span<float> xs = stackalloc float[] { rect.Left, rect.Left + left, rect.Right - right, rect.Right };
        Span<float> ys = stackalloc float[] { rect.Bottom, rect.Bottom + bottom, rect.Top - top, rect.Top };
        // Texture cuts use the border in sprite pixels, unscaled, so a squeezed border shows its
        // whole picture smaller instead of losing part of it.
        Span<float> us = stackalloc float[] { 0f, border.X, source.Width - border.Z, source.Width };
        Span<float> vs = stackalloc float[] { source.Height, source.Height - border.Y, border.W, 0f }; // rows from the top

        Color color = context.Premultiply(straight);
        context.BeginMesh();
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                context.AddVertex(new Vector2(xs[column], ys[row]), sprite.Uv(us[column], vs[row]), color);
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                // Vertices lie in rows of four, so a + 4 is the one directly above a. Row 1,
                // column 2 gives a = 6 and the quad 6, 7, 11, 10.
                int a = row * 4 + column;
                context.AddQuadIndices(a, a + 1, a + 5, a + 4);
            }
        context.EndMesh(sprite.Texture);
    }

    private void DrawTiled(UiDrawContext context, UiRect rect, Color straight, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        Sprite sprite = Sprite!;
        float tileWidth = sprite.Source.Width / pixelsPerUnitMultiplier;
        float tileHeight = sprite.Source.Height / pixelsPerUnitMultiplier;
        // Rounded up so that a partial tile counts: a width of 250 with tiles of 100 makes 3
        // columns, the last one cut to 50.
        int columns = (int)MathF.Ceiling(rect.Width / tileWidth), rows = (int)MathF.Ceiling(rect.Height / tileHeight);
        // Widened to long before multiplying, so a large product cannot overflow int and slip
        // under the limit.
        if ((long)columns * rows > MaximumTiles)
        {
            if (!warnedAboutTiles) Log.Warning($"Image '{Name}': {columns}×{rows} tiles is too many; drawing it stretched.");
            warnedAboutTiles = true;
            context.AddQuad(sprite.Texture, rect.Min, rect.Max, uvTopLeft, uvBottomRight, straight);
            return;
        }

        Color color = context.Premultiply(straight);
        Vector2 uvSize = uvBottomRight - uvTopLeft;
        context.BeginMesh();
        for (int row = 0; row < rows; row++)
        {
            float y0 = rect.Bottom + row * tileHeight, y1 = MathF.Min(y0 + tileHeight, rect.Top);
            // Cut at the top: the tile shows its lower part, so v runs from the sprite's bottom upwards.
            float vTop = uvBottomRight.Y - uvSize.Y * (y1 - y0) / tileHeight;
            for (int column = 0; column < columns; column++)
            {
                // The last column is cut at the right edge and its u range shrinks by the same
                // share: 50 units of a 100 unit tile show the left half of the sprite.
                float x0 = rect.Left + column * tileWidth, x1 = MathF.Min(x0 + tileWidth, rect.Right);
                float uRight = uvTopLeft.X + uvSize.X * (x1 - x0) / tileWidth;
                // Tiles share no vertices, because at a seam the same position needs the right
                // edge's u for one tile and the left edge's for the next.
                int a = context.AddVertex(new Vector2(x0, y0), new Vector2(uvTopLeft.X, uvBottomRight.Y), color);
                context.AddVertex(new Vector2(x1, y0), new Vector2(uRight, uvBottomRight.Y), color);
                context.AddVertex(new Vector2(x1, y1), new Vector2(uRight, vTop), color);
                context.AddVertex(new Vector2(x0, y1), new Vector2(uvTopLeft.X, vTop), color);
                context.AddQuadIndices(a, a + 1, a + 2, a + 3);
            }
        }
        context.EndMesh(sprite.Texture);
    }

    private void DrawFilled(UiDrawContext context, UiRect rect, Color straight, Texture texture, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        if (fillAmount <= 0f) return;
        // With the empty and full cases handled here, the code below works with an amount strictly
        // between 0 and 1.
        if (fillAmount >= 1f)
        {
            context.AddQuad(texture, rect.Min, rect.Max, uvTopLeft, uvBottomRight, straight);
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Rectangle and texture are cut by the same fraction, so the sprite is uncovered
                // rather than squashed: 0.25 of 200 units shows 50 units and a quarter of the
                // picture.
                float width = rect.Width * fillAmount, uWidth = (uvBottomRight.X - uvTopLeft.X) * fillAmount;
                if (FillOrigin == 1)
                    context.AddQuad(texture, new Vector2(rect.Right - width, rect.Bottom), rect.Max,
                        new Vector2(uvBottomRight.X - uWidth, uvTopLeft.Y), uvBottomRight, straight);
                else
                    context.AddQuad(texture, rect.Min, new Vector2(rect.Left + width, rect.Top),
                        uvTopLeft, new Vector2(uvTopLeft.X + uWidth, uvBottomRight.Y), straight);
                break;
            }
            case FillMethod.Vertical:
            {
                // Filling from the bottom keeps the end of the v range, since v grows downwards;
                // filling from the top keeps its start.
                float height = rect.Height * fillAmount, vHeight = (uvBottomRight.Y - uvTopLeft.Y) * fillAmount;
                if (FillOrigin == 1)
                    context.AddQuad(texture, new Vector2(rect.Left, rect.Top - height), rect.Max,
                        uvTopLeft, new Vector2(uvBottomRight.X, uvTopLeft.Y + vHeight), straight);
                else
                    context.AddQuad(texture, rect.Min, new Vector2(rect.Right, rect.Bottom + height),
                        new Vector2(uvTopLeft.X, uvBottomRight.Y - vHeight), uvBottomRight, straight);
                break;
            }
            default:
                DrawRadial(context, rect, straight, texture, uvTopLeft, uvBottomRight);
                break;
        }
    }

    /// <summary>
    /// A fan from the centre over the swept part of the rectangle. Angles are measured as if the rectangle were a
    /// square, so a quarter fill always reaches a corner.
    /// </summary>
    private void DrawRadial(UiDrawContext context, UiRect rect, Color straight, Texture texture, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        // Angles run counter-clockwise from the right, as cosine and sine take them with y up, so
        // 270° is the bottom middle and 90° the top middle.
        float start = (FillOrigin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = fillAmount * 360f;
        float direction = FillClockwise ? -1f : 1f;

        // Square corners at 45°, 135°, 225°, 315°, taken in the order the sweep meets them.
        Span<float> corners = stackalloc float[4];
        int cornerCount = 0;
        for (int k = 0; k < 4; k++)
        {
            // How far the sweep travels from its start to reach this corner. Starting at the top
            // (90°) and going clockwise, the 45° corner is 45° along, while the 135° corner gives
            // -45 and wraps to 315.
            float along = Wrap((45f + 90f * k - start) * direction);
            // Corners beyond the end are dropped, and so is one exactly at it, since the closing
            // edge point lands there anyway. A quarter fill from the top sweeps 90° and keeps only
            // the corner at 45.
            if (along > 0f && along < sweep) corners[cornerCount++] = along;
        }
        // The loop meets corners by angle, not by distance along the sweep; unsorted, the fan's
        // triangles would cross.
        corners[..cornerCount].Sort();

        Color color = context.Premultiply(straight);
        context.BeginMesh();
        int centre = RadialVertex(context, rect, rect.Center, color, uvTopLeft, uvBottomRight);
        int previous = RadialVertex(context, rect, EdgePoint(rect, start), color, uvTopLeft, uvBottomRight);
        // Runs once more than there are corners, the last step going to the end of the sweep. A
        // vertex at each corner passed makes the fan follow the rectangle's sides instead of
        // cutting across.
        for (int i = 0; i <= cornerCount; i++)
        {
            float along = i < cornerCount ? corners[i] : sweep;
            int next = RadialVertex(context, rect, EdgePoint(rect, start + direction * along), color, uvTopLeft, uvBottomRight);
            // Keep every triangle counter-clockwise whichever way the fill runs.
            if (FillClockwise) context.AddTriangle(centre, next, previous); else context.AddTriangle(centre, previous, next);
            previous = next;
        }
        context.EndMesh(texture);
    }

    private static float Wrap(float degrees)
    {
        // In C# the remainder keeps the sign of the left operand, so -45 stays -45 here and needs
        // the added turn to become 315.
        float r = degrees % 360f;
        return r < 0f ? r + 360f : r;
    }

    private static Vector2 EdgePoint(UiRect rect, float degrees)
    {
        float radians = MathHelper.ToRadians(degrees);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        // Dividing by the larger part pushes the direction out to the side of a square reaching
        // from -1 to 1, which is then stretched to the rectangle. At 45° both parts become 1, so a
        // 200×50 rectangle gives its corner, 100 right and 25 up from the centre. The larger part
        // is at least about 0.7, so this cannot divide by zero.
        float reach = MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return rect.Center + new Vector2(cos / reach * rect.Width * 0.5f, sin / reach * rect.Height * 0.5f);
    }

    private static int RadialVertex(UiDrawContext context, UiRect rect, Vector2 local, Color color, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        // The position as a fraction of the rectangle picks the matching spot in the sprite, with
        // y turned over: fy 0, the bottom, takes the bottom v. The centre gets 0.5 and 0.5, the
        // middle of the picture.
        float fx = (local.X - rect.X) / rect.Width, fy = (local.Y - rect.Y) / rect.Height;
        var uv = new Vector2(MathHelper.Lerp(uvTopLeft.X, uvBottomRight.X, fx), MathHelper.Lerp(uvBottomRight.Y, uvTopLeft.Y, fy));
        return context.AddVertex(local, uv, color);
    }
}
