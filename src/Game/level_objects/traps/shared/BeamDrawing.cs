using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// How the lasers draw a beam from S to E each frame: the line through both points with its texture stretched
/// to the beam's length and scrolling along it, and the end caps on the two points, each turned to face the other.
/// </summary>
public static class BeamDrawing
{
    public const float DefaultTextureScrollSpeed = 8f;
    public const float DefaultTextureLengthScale = 3f;

    public static void Draw(LineRenderer? line, Transform? beamStart, Transform? beamEnd, Vector2 s, Vector2 e,
        float textureLengthScale, float textureScrollSpeed, float frameSeconds)
    {
        if (line is not null)
        {
            line.PositionCount = 2;
            line.SetPosition(0, s);
            line.SetPosition(1, e);
            float scale = textureLengthScale > 0f ? Vector2.Distance(s, e) / textureLengthScale : 1f;
            line.TextureScale = new Vector2(scale, 1f);
            line.TextureOffset = new Vector2(line.TextureOffset.X - frameSeconds * textureScrollSpeed, line.TextureOffset.Y);
        }
        Face(beamStart, s, e);
        Face(beamEnd, e, s);
    }

    private static void Face(Transform? cap, Vector2 at, Vector2 toward)
    {
        if (cap is null) return;
        cap.Position = at;
        Vector2 d = toward - at;
        if (d.LengthSquared() > 1e-8f) cap.Rotation = MathHelper.ToDegrees(MathF.Atan2(d.Y, d.X));
    }
}
