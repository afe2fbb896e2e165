using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>A raycast target as the last walk found it: its corners on the window and the clip over it.</summary>
internal struct HitTarget
{
    public Graphic Graphic;
    public Vector2 Corner0, Corner1, Corner2, Corner3;
    public Rectangle Clip;
    public bool Clipped;
    public int SortOrder;

    public readonly bool Contains(Vector2 point)
    {
        if (Clipped && (point.X < Clip.Left || point.X >= Clip.Right || point.Y < Clip.Top || point.Y >= Clip.Bottom)) return false;
        // Inside a convex quad when on the same side of all four edges (either winding, so mirrored elements work).
        float a = Cross(Corner0, Corner1, point), b = Cross(Corner1, Corner2, point);
        float c = Cross(Corner2, Corner3, point), d = Cross(Corner3, Corner0, point);
        bool anyNegative = a < 0f || b < 0f || c < 0f || d < 0f;
        bool anyPositive = a > 0f || b > 0f || c > 0f || d > 0f;
        return !(anyNegative && anyPositive) && (anyNegative || anyPositive);
    }

    private static float Cross(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
