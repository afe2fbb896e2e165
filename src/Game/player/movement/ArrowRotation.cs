using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>Points its object at the mouse each frame: the bash aim arrow of <see cref="Movement"/>.</summary>
public sealed class ArrowRotation : Behaviour
{
    protected override void Update()
    {
        Camera? camera = Runtime.Rendering.MainCamera;
        if (camera is null || !camera.IsAlive) return;
        Vector2 own = camera.WorldToScreen(Transform.Position, Runtime.Screen);
        Vector2 mouse = Runtime.Input.MousePosition;
        // Window pixels run down; the angle is measured with y up, as rotations are.
        Transform.Rotation = MathHelper.ToDegrees(MathF.Atan2(own.Y - mouse.Y, mouse.X - own.X));
    }
}
