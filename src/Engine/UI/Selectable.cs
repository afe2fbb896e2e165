using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// Base of the widgets a pointer works (buttons, toggles, sliders). Each pointer is followed on its own, so a
/// widget knows which pointers hold it and which of those are still over it. The pressed look (a tint on
/// <see cref="TargetGraphic"/>, and a scale by <see cref="PressedScale"/> when it is not 1) shows while a pointer
/// holds the widget and is over it, and goes when it leaves or lifts. A widget that is not interactable, itself
/// or through a <see cref="CanvasGroup"/> above, shows <see cref="DisabledTint"/> and ignores presses, but still
/// catches the pointer so nothing under it reacts.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly Color DefaultPressedTint = new(200, 200, 200, 255);
    public static readonly Color DefaultDisabledTint = new(200, 200, 200, 128);

    [NotCopied] private uint heldPointers;
    [NotCopied] private uint insidePointers;
    [NotCopied] private bool scaledDown;
    [NotCopied] private Vector2 restingScale;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that takes the tints; the graphic on the same entity unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = DefaultPressedTint;
    public Color DisabledTint { get; set; } = DefaultDisabledTint;

    /// <summary>Scale of the widget while pressed (1 leaves the scale alone).</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Held by a pointer that is over it.</summary>
    public bool IsPressed => (heldPointers & insidePointers) != 0;

    /// <summary>Held by a pointer, over it or not.</summary>
    public bool IsHeld => heldPointers != 0;

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        // A hidden widget forgets its presses; it hears no pointer-up for them.
        heldPointers = insidePointers = 0;
        RefreshLook();
    }

    protected internal override void LateUpdate() => RefreshLook();

    /// <summary>A pointer went down on the widget while it is interactable.</summary>
    protected virtual void PointerDown(PointerEvent pointer) { }

    /// <summary>A pointer that went down on the widget came up (it is reported even if the widget stopped being interactable).</summary>
    protected virtual void PointerUp(PointerEvent pointer) { }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable()) return;
        heldPointers |= Bit(pointer);
        insidePointers |= Bit(pointer);
        RefreshLook();
        PointerDown(pointer);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer)
    {
        if ((heldPointers & Bit(pointer)) == 0) return;
        heldPointers &= ~Bit(pointer);
        RefreshLook();
        PointerUp(pointer);
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEvent pointer)
    {
        insidePointers |= Bit(pointer);
        RefreshLook();
    }

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer)
    {
        insidePointers &= ~Bit(pointer);
        RefreshLook();
    }

    private static uint Bit(PointerEvent pointer) => 1u << (pointer.PointerId & 31);

    private void RefreshLook()
    {
        bool interactable = IsInteractable();
        bool pressed = interactable && IsPressed;
        if (Alive(TargetGraphic)) TargetGraphic!.TransitionTint = !interactable ? DisabledTint : pressed ? PressedTint : NormalTint;

        bool shrink = pressed && PressedScale != 1f;
        if (shrink && !scaledDown)
        {
            restingScale = Transform.LocalScale;
            Transform.LocalScale = restingScale * PressedScale;
            scaledDown = true;
        }
        else if (!shrink && scaledDown)
        {
            Transform.LocalScale = restingScale;
            scaledDown = false;
        }
    }
}
