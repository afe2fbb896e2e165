using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The world preview's camera work in a window: framed for the window's shape every frame (it may be resized),
/// and swinging slowly left and right so the backdrop's layers can be seen sliding past one another.
/// </summary>
public sealed class WorldPreviewCamera : Behaviour
{
    public const float SwingDistance = 14f;
    public const float SwingSeconds = 16f;

    public Vector2 Centre;

    [NotCopied] private Camera? camera;

    protected override void Awake() => camera = GetComponent<Camera>();

    protected override void Update()
    {
        if (camera is null) return;
        camera.OrthographicSize = CameraFraming.HalfHeightFor(Runtime.Screen.Width, Runtime.Screen.Height);
        float phase = MathF.Sin(MathHelper.TwoPi * Time.Time / SwingSeconds);
        Transform.Position = Centre + new Vector2(SwingDistance * phase, 0f);
    }
}
