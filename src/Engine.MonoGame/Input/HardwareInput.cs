using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// Reads MonoGame's keyboard, mouse, touch panel and first gamepad into the runtime's input once per frame.
/// Keys go through the <see cref="InputFeed"/> so scripted keys can be held at the same time.
/// </summary>
internal sealed class HardwareInput
{
    private const int FirstTouchPointerId = 1;
    private const int TouchSlots = InputFeed.ScriptPointerId - FirstTouchPointerId;

    private static readonly (Keys Hardware, Key Runtime)[] KeyMap = BuildMap<Keys, Key>(skip: Key.None);
    private static readonly (Buttons Hardware, PadButton Runtime)[] ButtonMap = BuildMap<Buttons, PadButton>(skip: null);

    // Touch ids from the system are arbitrary; each finger keeps the slot it was given until lifted.
    private readonly int[] touchIdInSlot = new int[TouchSlots];
    private readonly bool[] slotUsed = new bool[TouchSlots];
    private readonly bool[] slotSeen = new bool[TouchSlots];
    /// <summary>MonoGame counts the wheel in 120ths of a notch, added up since the start.</summary>
    private const float WheelUnitsPerNotch = 120f;
    private int lastWheel;
    private bool wheelRead;

    public void Sample(InputState input, InputFeed feed, KeyboardState keyboard, bool windowActive)
    {
        for (int i = 0; i < KeyMap.Length; i++)
            feed.SetHardwareKey(KeyMap[i].Runtime, windowActive && keyboard.IsKeyDown(KeyMap[i].Hardware));

        MouseState mouse = Mouse.GetState();
        var mousePosition = new Vector2(mouse.X, mouse.Y);
        input.MousePosition = mousePosition;
        input.RightMouseDown = windowActive && mouse.RightButton == ButtonState.Pressed;
        input.SetPointer(InputState.MousePointerId, mousePosition, windowActive && mouse.LeftButton == ButtonState.Pressed);
        if (wheelRead && windowActive) input.ScrollWheel += (mouse.ScrollWheelValue - lastWheel) / WheelUnitsPerNotch;
        lastWheel = mouse.ScrollWheelValue;
        wheelRead = true;

        SampleTouches(input);
        SampleGamepad(input);
    }

    private void SampleTouches(InputState input)
    {
        TouchCollection touches = TouchPanel.GetState();
        Array.Clear(slotSeen);
        for (int i = 0; i < touches.Count; i++)
        {
            TouchLocation touch = touches[i];
            int slot = SlotOf(touch.Id);
            if (slot < 0) continue; // more fingers than slots
            slotSeen[slot] = true;
            bool down = touch.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            input.SetPointer(FirstTouchPointerId + slot, touch.Position, down);
            if (!down) slotUsed[slot] = false;
        }
        // A finger that vanished without a release report is released here.
        for (int slot = 0; slot < TouchSlots; slot++)
        {
            if (!slotUsed[slot] || slotSeen[slot]) continue;
            slotUsed[slot] = false;
            input.SetPointer(FirstTouchPointerId + slot, Vector2.Zero, false);
        }
    }

    private int SlotOf(int touchId)
    {
        int free = -1;
        for (int slot = 0; slot < TouchSlots; slot++)
        {
            if (slotUsed[slot] && touchIdInSlot[slot] == touchId) return slot;
            if (!slotUsed[slot] && free < 0) free = slot;
        }
        if (free >= 0)
        {
            slotUsed[free] = true;
            touchIdInSlot[free] = touchId;
        }
        return free;
    }

    private static void SampleGamepad(InputState input)
    {
        GamePadState pad = GamePad.GetState(PlayerIndex.One);
        input.GamepadConnected = pad.IsConnected;
        for (int i = 0; i < ButtonMap.Length; i++)
            input.SetButton(ButtonMap[i].Runtime, pad.IsConnected && pad.IsButtonDown(ButtonMap[i].Hardware));
        input.LeftStick = pad.IsConnected ? pad.ThumbSticks.Left : Vector2.Zero;
        input.RightTrigger = pad.IsConnected ? pad.Triggers.Right : 0f;
    }

    /// <summary>Pairs each runtime name with MonoGame's member of the same name (they are named alike on purpose).</summary>
    private static (THardware, TRuntime)[] BuildMap<THardware, TRuntime>(TRuntime? skip)
        where THardware : struct, Enum where TRuntime : struct, Enum
    {
        var map = new List<(THardware, TRuntime)>();
        foreach (TRuntime value in Enum.GetValues<TRuntime>())
        {
            if (skip is TRuntime skipped && EqualityComparer<TRuntime>.Default.Equals(value, skipped)) continue;
            if (!Enum.TryParse(value.ToString(), out THardware hardware))
                throw new InvalidOperationException($"No MonoGame counterpart for {typeof(TRuntime).Name}.{value}.");
            map.Add((hardware, value));
        }
        return map.ToArray();
    }
}
