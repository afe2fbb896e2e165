using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Whether a platform service's full-screen overlay (the sponsor card, the consent question) holds the screen. The
/// game's own back-key handlers stand aside while one does, and after it closed until the key that closed it is
/// let go, so that key does nothing more.
/// </summary>
public static class PlatformOverlay
{
    private static int open;
    private static long closedOnFrame = -1;

    static PlatformOverlay() => GameStatics.Register(static () =>
    {
        open = 0;
        closedOnFrame = -1;
    });

    public static bool TakesInput
    {
        get
        {
            if (open > 0) return true;
            if (closedOnFrame < 0 || !GameRuntime.IsAttached) return false;
            Runtime runtime = GameRuntime.Current;
            if (runtime.Time.FrameCount == closedOnFrame || BackHeld(runtime.Input)) return true;
            closedOnFrame = -1;
            return false;
        }
    }

    public static void Opened() => open++;

    public static void Closed()
    {
        if (open > 0) open--;
        if (GameRuntime.IsAttached) closedOnFrame = GameRuntime.Current.Time.FrameCount;
    }

    private static bool BackHeld(InputState input) =>
        input.GetKey(Key.Escape) || input.GetKey(Key.Back) || input.GetButton(PadButton.B)
        || input.GetButton(PadButton.Back) || input.GetButton(PadButton.Start);
}
