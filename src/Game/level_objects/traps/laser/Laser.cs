using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A beam drawn between two points; by itself it hurts nobody (a <see cref="LaserTrap"/> along it does).</summary>
public sealed class Laser : Behaviour
{
    public Transform? startTrans;
    public Transform? endTrans;
    public Transform? beamStart;
    public Transform? beamEnd;
    public Entity? beam;
    public LineRenderer? line;
    public float beamEndOffset = 1f;
    public float textureScrollSpeed = BeamDrawing.DefaultTextureScrollSpeed;
    public float textureLengthScale = BeamDrawing.DefaultTextureLengthScale;

    protected override void Update()
    {
        if (startTrans is null || endTrans is null) return;
        Vector2 s = startTrans.Position, e = endTrans.Position;
        BeamDrawing.Draw(line, beamStart, beamEnd, s, e, textureLengthScale, textureScrollSpeed, Time.DeltaTime);
        FitTrap(s, e);
    }

    /// <summary>The beam's trigger (a <see cref="LaserTrap"/> on <see cref="beam"/>, if any) follows the beam.</summary>
    private void FitTrap(Vector2 s, Vector2 e)
    {
        if (beam is null || beam.GetComponent<BoxCollider>() is not { } trap) return;
        Vector2 d = e - s, middle = (s + e) / 2f;
        float turn = MathHelper.ToDegrees(MathF.Atan2(d.Y, d.X));
        // Placed only when the beam moved: a trigger that is moved is rebuilt.
        if (Vector2.DistanceSquared(beam.Transform.Position, middle) > 1e-6f) beam.Transform.Position = middle;
        if (MathF.Abs(beam.Transform.Rotation - turn) > 0.01f) beam.Transform.Rotation = turn;
        float length = d.Length();
        if (MathF.Abs(trap.Size.X - length) > 0.01f) trap.Size = new Vector2(length, trap.Size.Y);
    }
}
