using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Drives the background layers after the camera: it takes the main camera as <see cref="target"/>, hands it to
/// every layer, and moves them once everything else of the frame is done, so they never lag the camera.
/// </summary>
public sealed class Parallax : Behaviour
{
    [NotCopied] public Transform? target;
    public BackgroundMovement[] BackgroundMovements = [];

    protected override void Start()
    {
        Camera? camera = Runtime.Rendering.MainCamera;
        if (camera is null || !camera.IsAlive)
        {
            Log.Warning($"Parallax '{Name}': there is no main camera to follow; the background stays put.");
            return;
        }
        target = camera.Transform;
        for (int i = 0; i < BackgroundMovements.Length; i++)
            if (Alive(BackgroundMovements[i])) BackgroundMovements[i].Construct(target);
    }

    protected override void LateUpdate()
    {
        if (!Alive(target)) return;
        for (int i = 0; i < BackgroundMovements.Length; i++)
            if (Alive(BackgroundMovements[i])) BackgroundMovements[i].UpdateMovement();
    }
}
