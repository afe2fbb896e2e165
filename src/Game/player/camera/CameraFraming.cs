using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The gameplay camera's framing, fixed once when the gameplay screen starts: a view tall enough that the visible
/// width never drops below that of a 16:9 screen at half-height 8, then the camera kit's follower (when the main
/// camera carries one) switched on already centred on the hero.
/// <code>CameraFraming.Apply(runtime, hero.Transform);</code>
/// </summary>
public static class CameraFraming
{
    /// <summary>Half-height of the view on a 16:9 landscape screen, in world units.</summary>
    public const float BaseHalfHeight = 8f;
    /// <summary>Height over width of the 16:9 screen the levels are laid out for.</summary>
    public const float ReferenceHeightOverWidth = 9f / 16f;

    /// <summary>Orthographic half-height for a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static float HalfHeightFor(int width, int height)
    {
        if (width <= 0 || height <= 0) return BaseHalfHeight;
        float heightOverWidth = (float)height / width;
        return BaseHalfHeight * MathF.Max(1f, heightOverWidth / ReferenceHeightOverWidth);
    }

    /// <summary>
    /// Frames the main camera for the runtime's screen. When it carries a <see cref="CameraFollower"/>, the camera
    /// moves to <paramref name="hero"/> and the follower is switched on (following the hero
    /// when it had no target yet). Returns the half-height used.
    /// </summary>
    public static float Apply(Runtime runtime, Transform? hero)
    {
        Camera? camera = runtime.Rendering.MainCamera;
        if (camera is null || !camera.IsAlive)
        {
            Log.Warning("Camera framing: there is no main camera to frame.");
            return BaseHalfHeight;
        }
        float halfHeight = HalfHeightFor(runtime.Screen.Width, runtime.Screen.Height);
        camera.OrthographicSize = halfHeight;

        CameraFollower? follower = camera.GetComponent<CameraFollower>();
        if (follower is null) return halfHeight;
        if (Component.Alive(hero))
        {
            camera.Transform.Position = hero!.Position;
            // A follower set up without a target would otherwise hold the camera still.
            if (!Component.Alive(follower.Target)) follower.Target = hero;
        }
        follower.Enabled = true;
        return halfHeight;
    }
}
