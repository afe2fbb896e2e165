using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// Fits the interface and the gameplay camera to the screen when it starts: the wider the screen is than 16:9,
/// the more the canvas keeps the reference height, so the sides gain room and nothing is cut at the top or bottom.
/// </summary>
public sealed class CanvasAutoSize : Behaviour
{
    /// <summary>The width-to-height ratio the interface is drawn for (16:9).</summary>
    public const double ReferenceAspect = 1.7777778;
    /// <summary>The match on a screen of the reference ratio: halfway between keeping width and keeping height.</summary>
    public const double MatchAtReferenceAspect = 0.5;

    /// <summary>The canvas whose match is set; the one on this object when not set.</summary>
    public Canvas? canvas;

    protected override void Start()
    {
        canvas ??= GetComponent<Canvas>();
        ScreenInfo screen = Runtime.Screen;
        if (!Alive(canvas)) Log.Warning($"CanvasAutoSize '{Name}' has no canvas to fit.");
        else if (screen.Width <= 0 || screen.Height <= 0) Log.Warning($"CanvasAutoSize '{Name}': the screen is {screen.Width}×{screen.Height}; the canvas match stays {canvas!.MatchWidthOrHeight}.");
        else canvas!.MatchWidthOrHeight = MatchFor(screen.Width, screen.Height);
        CameraFraming.Apply(Runtime, Runtime.FindObjectOfType<Player>()?.Transform);
    }

    /// <summary>The canvas match for a screen of <paramref name="width"/> × <paramref name="height"/> pixels,
    /// before the canvas limits it to 0…1.</summary>
    public static float MatchFor(int width, int height) =>
        (float)((double)width / height - ReferenceAspect + MatchAtReferenceAspect);
}
