using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// Joins what the hardware says with what a script asks for, then writes the runtime's keys. A key is held
/// while either source holds it, and the runtime only hears about changes, so anything else that writes keys
/// (a test bot, say) is not overwritten every frame. Scripted taps use a pointer of their own.
/// </summary>
public sealed class InputFeed
{
    /// <summary>Pointer id of scripted taps; real fingers use 1 up to one below it.</summary>
    public const int ScriptPointerId = InputState.MaxPointers - 1;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] hardware = new bool[KeyCount];
    private readonly bool[] scripted = new bool[KeyCount];
    private readonly bool[] written = new bool[KeyCount];
    private readonly Queue<Vector2> pendingTaps = new();
    private Vector2 tapPosition;
    private bool tapDown;

    public void SetHardwareKey(Key key, bool down) => hardware[(int)key] = down;

    public void SetScriptedKey(Key key, bool down) => scripted[(int)key] = down;

    public bool IsScriptHeld(Key key) => scripted[(int)key];

    /// <summary>Queues a press on one frame and its release on the next, in window pixels.</summary>
    public void Tap(Vector2 windowPixel) => pendingTaps.Enqueue(windowPixel);

    public void Apply(InputState input)
    {
        for (int k = 1; k < KeyCount; k++)
        {
            bool want = hardware[k] || scripted[k];
            if (want == written[k]) continue;
            written[k] = want;
            input.SetKey((Key)k, want);
        }

        // One report per frame for the script pointer: a release, or the next press.
        if (tapDown)
        {
            input.SetPointer(ScriptPointerId, tapPosition, false);
            tapDown = false;
        }
        else if (pendingTaps.Count > 0)
        {
            tapPosition = pendingTaps.Dequeue();
            input.SetPointer(ScriptPointerId, tapPosition, true);
            tapDown = true;
        }
    }
}
