using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A killing ray: each frame it is cast from <see cref="startTrans"/> along the emitter's local down, up to
/// <see cref="Reach"/> units, and ends on what it meets; a hero it meets dies at once.
/// </summary>
public sealed class LaserNormal : Behaviour, ITimedHazard
{
    public const float Reach = 100f;

    public Transform? startTrans;
    public Transform? endTrans;
    public Transform? beamStart;
    public Transform? beamEnd;
    public LineRenderer? line;
    public float textureScrollSpeed = BeamDrawing.DefaultTextureScrollSpeed;
    public float textureLengthScale = BeamDrawing.DefaultTextureLengthScale;
    public int layerMask = LaserLayers.Beam;

    protected override void Update()
    {
        if (startTrans is null || endTrans is null) return;
        Vector2 origin = startTrans.Position;
        RaycastHit hit = LaserLayers.Solid(Runtime.Physics, origin, -startTrans.Up, Reach, layerMask);
        if (hit)
        {
            endTrans.Position = hit.Point;
            if (hit.Entity!.CompareTag(Constants.TAG.PLAYER)) Player.Instance.Death();
        }
        BeamDrawing.Draw(line, beamStart, beamEnd, origin, endTrans.Position, textureLengthScale, textureScrollSpeed, Time.DeltaTime);
    }

    /// <summary>The beam stands still: it threatens what it crosses now.</summary>
    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead) =>
        startTrans is not null && endTrans is not null && HazardGeometry.SegmentTouchesBox(startTrans.Position, endTrans.Position, min, max);
}
