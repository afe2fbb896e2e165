using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

public enum Key
{
    None, A, D, S, W, J, K, L, Space, Up, Down, Left, Right, Escape, Enter, LeftShift, RightShift,
    LeftAlt, RightAlt, F11, Tab, Back,
}

public enum PadButton { A, B, X, Y, Start, Back, LeftShoulder, RightShoulder, DPadLeft, DPadRight, DPadUp, DPadDown }

/// <summary>A mouse button or a finger on the window, in window pixels (y down).</summary>
public struct Pointer
{
    public int Id;
    public Vector2 Position;
    public bool Down;
    public bool Pressed;
    public bool Released;
}

/// <summary>
/// What the player is doing this frame. The host (or a script) writes it before <see cref="Runtime.Tick"/>;
/// edges (pressed, released) last one frame.
/// </summary>
public sealed class InputState
{
    public const int MousePointerId = 0;
    /// <summary>
    /// Sizes the key arrays from the last enum member, so Back must stay last in Key; a member
    /// added after it would index past the end.
    /// </summary>
    private const int KeyCount = (int)Key.Back + 1;
    private const int PadCount = (int)PadButton.DPadDown + 1;
    public const int MaxPointers = 11;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly bool[] padHeld = new bool[PadCount];
    private readonly bool[] padPressed = new bool[PadCount];
    private readonly bool[] padReleased = new bool[PadCount];
    private readonly Pointer[] pointers = new Pointer[MaxPointers];
    private int pointerCount;

    public bool GamepadConnected { get; set; }
    public Vector2 LeftStick { get; set; }
    public float RightTrigger { get; set; }
    public bool RightMouseDown { get; set; }
    public Vector2 MousePosition { get; set; }
    /// <summary>Mouse wheel notches turned this frame: positive away from the player (up), negative towards.</summary>
    public float ScrollWheel { get; set; }

    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => pressed[(int)key];
    public bool GetKeyUp(Key key) => released[(int)key];

    public bool GetButton(PadButton button) => padHeld[(int)button];
    public bool GetButtonDown(PadButton button) => padPressed[(int)button];
    public bool GetButtonUp(PadButton button) => padReleased[(int)button];

    public bool AnyKeyHeld()
    {
        // Starts at 1 so that Key.None, index 0, never counts as a held key.
        for (int i = 1; i < held.Length; i++) if (held[i]) return true;
        return false;
    }

    /// <summary>Sets a key's state; a change records the edge for this frame.</summary>
    public void SetKey(Key key, bool down)
    {
        int k = (int)key;
        // A repeated report of the same state adds no edge, so key repeat does not press again.
        // Down then up within one frame leaves both edges set and the key not held.
        if (held[k] == down) return;
        held[k] = down;
        if (down) pressed[k] = true; else released[k] = true;
    }

    public void SetButton(PadButton button, bool down)
    {
        int b = (int)button;
        if (padHeld[b] == down) return;
        padHeld[b] = down;
        if (down) padPressed[b] = true; else padReleased[b] = true;
    }

    /// <summary>
    /// A view over the live array, not a copy: EndFrame shifts entries within it, so don't keep the
    /// span past the frame.
    /// </summary>
    public ReadOnlySpan<Pointer> Pointers => pointers.AsSpan(0, pointerCount);

    /// <summary>Reports a pointer (mouse id 0, touches 1..) this frame. Call once per pointer per frame.</summary>
    public void SetPointer(int id, Vector2 position, bool down)
    {
        for (int i = 0; i < pointerCount; i++)
        {
            ref Pointer p = ref pointers[i];
            if (p.Id != id) continue;
            // Compares with the old Down, so both edges must be worked out before Down is
            // overwritten; the |= keeps an edge already recorded this frame.
            p.Pressed |= down && !p.Down;
            p.Released |= !down && p.Down;
            p.Down = down;
            p.Position = position;
            return;
        }
        // With all 11 slots taken, a new pointer is dropped, while known ids still update above.
        if (pointerCount == MaxPointers) return;
        pointers[pointerCount++] = new Pointer { Id = id, Position = position, Down = down, Pressed = down };
    }

    public void ReleaseAll()
    {
        // Goes through SetKey so that each held key also gets its released edge, which readers see
        // until EndFrame.
        for (int i = 0; i < held.Length; i++) if (held[i]) SetKey((Key)i, false);
        for (int i = 0; i < padHeld.Length; i++) if (padHeld[i]) SetButton((PadButton)i, false);
        for (int i = 0; i < pointerCount; i++) if (pointers[i].Down) { pointers[i].Down = false; pointers[i].Released = true; }
    }

    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(padPressed);
        Array.Clear(padReleased);
        ScrollWheel = 0f;
        int kept = 0;
        for (int i = 0; i < pointerCount; i++)
        {
            Pointer p = pointers[i];
            if (!p.Down && p.Id != MousePointerId) continue; // a lifted finger is gone
            p.Pressed = p.Released = false;
            pointers[kept++] = p;
        }
        pointerCount = kept;
    }
}
