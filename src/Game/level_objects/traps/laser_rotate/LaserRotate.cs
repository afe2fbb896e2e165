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

    /// <summary>The rays as they stand, turned on by the spinner they ride, if any.</summary>
    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead)
    {
        RotateObject? spinner = GetComponentInParent<RotateObject>();
        float turn = spinner is { Enabled: true } ? spinner.speed * secondsAhead : 0f;
        Vector2 pivot = spinner?.Transform.Position ?? Vector2.Zero;
        Matrix spin = Matrix.CreateTranslation(-pivot.X, -pivot.Y, 0f) * Matrix.CreateRotationZ(MathHelper.ToRadians(turn))
                      * Matrix.CreateTranslation(pivot.X, pivot.Y, 0f);
        for (int i = 0; i < startTrans.Length && i < endTrans.Length; i++)
        {
            Vector2 a = Vector2.Transform(startTrans[i].Position, spin), b = Vector2.Transform(endTrans[i].Position, spin);
            if (HazardGeometry.SegmentTouchesBox(a, b, min, max)) return true;
        }
        return false;
    }
}
