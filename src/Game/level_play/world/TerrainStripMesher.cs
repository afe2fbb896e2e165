using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Bands along terrain runs: the textured top strip (cut into one quad per texture repeat, since the host samples
/// clamped), its end caps, and the solid outline and inner shade along the sides.
/// </summary>
public static class TerrainStripMesher
{
    /// <summary>
    /// Lays <paramref name="strip"/> along a run read left to right: its top row <paramref name="above"/> out of
    /// the ground, its bottom row <paramref name="below"/> into it, repeating every <paramref name="tile"/> units
    /// of length. The repeat starts from the run's first x, so flat runs that meet end to end continue seamlessly.
    /// </summary>
    public static void AddTextured(TerrainMesh mesh, TerrainRun run, Sprite strip, float above, float below, float tile)
    {
        float s = run.Points[0].X;
        int edges = run.EdgeCount;
        for (int i = 0; i < edges; i++)
        {
            Vector2 a = run.Points[i], b = run.Points[(i + 1) % run.Points.Count];
            float length = Vector2.Distance(a, b);
            if (length <= 0f) continue;
            Vector2 oa = run.OffsetAt(i), ob = run.OffsetAt(i + 1);
            float edgeStart = s, edgeEnd = s + length;
            float from = edgeStart;
            while (from < edgeEnd - 1e-5f)
            {
                float repeat = MathF.Floor(from / tile + 1e-5f);
                float until = MathF.Min(edgeEnd, (repeat + 1f) * tile);
                float ta = (from - edgeStart) / length, tb = (until - edgeStart) / length;
                float ua = from / tile - repeat, ub = until / tile - repeat;
                Vector2 pa = Vector2.Lerp(a, b, ta), pb = Vector2.Lerp(a, b, tb);
                Vector2 na = Vector2.Lerp(oa, ob, ta), nb = Vector2.Lerp(oa, ob, tb);
                float w = strip.Source.Width, h = strip.Source.Height;
                mesh.AddQuad(pa - na * below, pb - nb * below, pb + nb * above, pa + na * above,
                    strip.Uv(ua * w, h), strip.Uv(ub * w, h), strip.Uv(ub * w, 0f), strip.Uv(ua * w, 0f),
                    Color.White, Color.White, Color.White, Color.White);
                from = until;
            }
            s = edgeEnd;
        }
    }

    /// <summary>
    /// A whole sprite as a quad centred at <paramref name="centre"/>, its x axis along <paramref name="along"/>,
    /// mirrored when <paramref name="mirror"/> is set.
    /// </summary>
    public static void AddSprite(TerrainMesh mesh, Sprite sprite, Vector2 centre, Vector2 along, bool mirror)
    {
        Vector2 x = along * (sprite.WorldSize.X * 0.5f);
        Vector2 y = new Vector2(-along.Y, along.X) * (sprite.WorldSize.Y * 0.5f);
        float w = sprite.Source.Width, h = sprite.Source.Height;
        float left = mirror ? w : 0f, right = mirror ? 0f : w;
        mesh.AddQuad(centre - x - y, centre + x - y, centre + x + y, centre - x + y,
            sprite.Uv(left, h), sprite.Uv(right, h), sprite.Uv(right, 0f), sprite.Uv(left, 0f),
            Color.White, Color.White, Color.White, Color.White);
    }

    /// <summary>
    /// A solid band along a run between <paramref name="outer"/> units outside the edge and <paramref name="inner"/>
    /// units inside it, its colour running from <paramref name="outerColor"/> to <paramref name="innerColor"/>
    /// (straight alpha). Its ends are mitred with the outline's next edges, so it closes over a corner and never
    /// reaches out of the ground there.
    /// </summary>
    public static void AddSolid(TerrainMesh mesh, TerrainRun run, float outer, float inner, Color outerColor, Color innerColor)
    {
        Vector2 white = new(0.5f, 0.5f);
        int edges = run.EdgeCount;
        for (int i = 0; i < edges; i++)
        {
            Vector2 a = run.Points[i], b = run.Points[(i + 1) % run.Points.Count];
            if (Vector2.DistanceSquared(a, b) <= 0f) continue;
            Vector2 oa = run.OffsetAt(i, mitreEnds: true), ob = run.OffsetAt(i + 1, mitreEnds: true);
            mesh.AddQuad(a - oa * inner, b - ob * inner, b + ob * outer, a + oa * outer,
                white, white, white, white, innerColor, innerColor, outerColor, outerColor);
        }
    }
}
