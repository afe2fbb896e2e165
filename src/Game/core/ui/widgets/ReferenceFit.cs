using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// Keeps the canvas's whole reference rectangle on screen whatever the window's shape: a window narrower than
/// the reference matches its width, a wider one its height, so layouts made for 1920×1080 never spill off an
/// edge and the spare room goes to the sides (or top and bottom). Put it next to a root <see cref="Canvas"/>.
/// </summary>
public sealed class ReferenceFit : Behaviour
{
    private const float MatchWidth = 0f, MatchHeight = 1f;

    private Canvas? canvas;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        if (canvas is null) Log.Warning($"ReferenceFit on '{Name}' has no canvas beside it; it does nothing.");
        Fit();
    }

    // Before the canvas lays out and routes pointers on the next frame, a resize is taken in.
    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (canvas is null) return;
        ScreenInfo screen = Runtime.Screen;
        if (screen.Width <= 0 || screen.Height <= 0) return;
        var reference = canvas.ReferenceResolution;
        bool narrower = screen.Width * reference.Y < screen.Height * reference.X;
        float match = narrower ? MatchWidth : MatchHeight;
        if (canvas.MatchWidthOrHeight != match) canvas.MatchWidthOrHeight = match;
    }
}
