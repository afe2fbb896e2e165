using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Several killing rays from one emitter: ray i leaves <see cref="startTrans"/>[i] along its local direction
/// <see cref="direction"/>[i] and behaves as a <see cref="LaserNormal"/> ray. Put it on a <see cref="RotateObject"/>
/// and the rays sweep round.
/// </summary>
public sealed class LaserRotate : Behaviour, ITimedHazard
{
    public Transform[] startTrans = [];
    public Transform[] endTrans = [];
    public Transform[] beamStart = [];
    public Transform[] beamEnd = [];
    public LineRenderer[] line = [];
    public Vector2[] direction = [];
    public float textureScrollSpeed = BeamDrawing.DefaultTextureScrollSpeed;
    public float textureLengthScale = BeamDrawing.DefaultTextureLengthScale;
    public int layerMask = LaserLayers.Beam;

    protected override void Update()
    {
        for (int i = 0; i < startTrans.Length; i++)
        {
            if (i >= endTrans.Length || i >= direction.Length) break;
            Transform start = startTrans[i];
            Vector2 origin = start.Position;
            RaycastHit hit = LaserLayers.Solid(Runtime.Physics, origin, WorldDirection(start, direction[i]), LaserNormal.Reach, layerMask);
            if (hit)
            {
                endTrans[i].Position = hit.Point;
                if (hit.Entity!.CompareTag(Constants.TAG.PLAYER)) Player.Instance.Death();
            }
            BeamDrawing.Draw(i < line.Length ? line[i] : null, i < beamStart.Length ? beamStart[i] : null, i < beamEnd.Length ? beamEnd[i] : null,
                origin, endTrans[i].Position, textureLengthScale, textureScrollSpeed, Time.DeltaTime);
        }
    }

    private static Vector2 WorldDirection(Transform start, Vector2 local)
    {
        Vector2 d = start.TransformPoint(local) - start.Position;
        return d.LengthSquared() > 0f ? Vector2.Normalize(d) : Vector2.UnitY;
    }

    /// <summary>
    /// The rays where the spinner they ride (if any) will have turned them, each cast again against what stands
    /// there (a ray that points at a wall now may point out of a pit then). Worked out once a frame per step ahead.
    /// </summary>
    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead)
    {
        float step = Time.FixedDeltaTime;
        int wanted = Math.Max(0, (int)(secondsAhead / step));
        if (forecastFrame != Time.FrameCount)
        {
            forecastFrame = Time.FrameCount;
            forecast.Clear();
        }
        while (forecast.Count <= wanted) forecast.Add(Rays(forecast.Count * step));
        (Vector2 A, Vector2 B)[] rays = forecast[wanted];
        for (int i = 0; i < rays.Length; i++)
            if (HazardGeometry.SegmentTouchesBox(rays[i].A, rays[i].B, min, max)) return true;
        return false;
    }

    private (Vector2, Vector2)[] Rays(float secondsAhead)
    {
        RotateObject? spinner = GetComponentInParent<RotateObject>();
        float turn = spinner is { Enabled: true } ? MathHelper.ToRadians(spinner.speed * secondsAhead) : 0f;
        Vector2 pivot = spinner?.Transform.Position ?? Transform.Position;
        (float sin, float cos) = MathF.SinCos(turn);
        int count = Math.Min(startTrans.Length, direction.Length);
        var rays = new (Vector2, Vector2)[count];
        for (int i = 0; i < count; i++)
        {
            Vector2 r = startTrans[i].Position - pivot, d = WorldDirection(startTrans[i], direction[i]);
            Vector2 a = pivot + new Vector2(r.X * cos - r.Y * sin, r.X * sin + r.Y * cos);
            Vector2 towards = new(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            RaycastHit hit = LaserLayers.Solid(Runtime.Physics, a, towards, LaserNormal.Reach, LaserLayers.PastHero);
            rays[i] = (a, hit ? hit.Point : a + towards * LaserNormal.Reach);
        }
        return rays;
    }

    private readonly List<(Vector2 A, Vector2 B)[]> forecast = new();
    private long forecastFrame = -1;
}
