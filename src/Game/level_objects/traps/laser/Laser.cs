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
        Vector2 d = e - s;
        beam.Transform.Position = (s + e) / 2f;
        beam.Transform.Rotation = MathHelper.ToDegrees(MathF.Atan2(d.Y, d.X));
        float length = d.Length();
        if (MathF.Abs(trap.Size.X - length) > 0.01f) trap.Size = new Vector2(length, trap.Size.Y);
    }
}
