/*
 * Computes the coin picture pixel by pixel: each pixel centre becomes a disc coordinate, takes a
 * colour from a vertical gradient, is blended with the rim and then the highlight, and is scaled
 * by its edge coverage last. The texture is marked changed once, after the loops have filled its
 * pixel array. Outline and CoinDark also colour shapes in the scene, so changing them alters more
 * than the coin.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>Pictures the sandbox draws by code: a coin with a dark rim and a highlight, anti-aliased, premultiplied.</summary>
public static class SandboxArt
{
    public static readonly Color Outline = new(0x2B, 0x1B, 0x12);
    public static readonly Color CoinLight = new(0xFF, 0xE2, 0x6B);
    public static readonly Color CoinDark = new(0xE0, 0x9A, 0x1A);
    private const float RimFraction = 0.12f;
    private const float HighlightRadius = 0.22f;
    private static readonly Vector2 HighlightCentre = new(-0.3f, -0.32f);

    public static Texture Coin(int size)
    {
        var texture = new Texture("sandbox-coin", size, size);
        byte[] px = texture.Pixels;
        float radius = size * 0.5f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // -1..1 across the disc, y down like the rows
            float u = (x + 0.5f - radius) / radius, v = (y + 0.5f - radius) / radius;
            float distance = MathF.Sqrt(u * u + v * v);
            float coverage = Math.Clamp((1f - distance) * radius, 0f, 1f); // one pixel of soft edge
            Color fill = Color.Lerp(CoinLight, CoinDark, Math.Clamp((v + 1f) * 0.5f, 0f, 1f));
            // The rim starts at 0.88 of the radius and is solid one pixel further out; at size 64
            // it is 3.84 pixels wide.
            float rimBlend = Math.Clamp((distance - (1f - RimFraction)) * radius, 0f, 1f);
            Color c = Color.Lerp(fill, Outline, rimBlend);
            // The factor 0.25 spreads the highlight's fade over four pixels instead of one.
            float highlight = Math.Clamp((HighlightRadius - Vector2.Distance(new Vector2(u, v), HighlightCentre)) * radius * 0.25f, 0f, 1f);
            c = Color.Lerp(c, Color.White, highlight * 0.8f);
            int i = (y * size + x) * 4;
            px[i] = (byte)(c.R * coverage);
            px[i + 1] = (byte)(c.G * coverage);
            px[i + 2] = (byte)(c.B * coverage);
            px[i + 3] = (byte)(255 * coverage);
        }
        texture.MarkChanged();
        return texture;
    }
}
