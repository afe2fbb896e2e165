/*
 * Turns pointer presses, drags and assignments into one clamped number and drives the anchors that
 * display it. Pointer input goes from SetFromPointer through NormalizedValue and Value into Set,
 * which the bound setters and SetValueWithoutNotify also use. Set stores the value, redraws, then
 * notifies. RefreshVisuals maps the value back to anchors, so its handling of direction must
 * mirror SetFromPointer's.
 */
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill that grows from one end and a
/// handle that rides on its edge; pressing or dragging sets the value from the pointer. The fill's and handle's
/// anchors are driven; the area they move in is the handle's parent (or the fill's, or the slider's own rectangle).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>
    /// Changing a bound clamps the stored value at once and may notify, so set both bounds before
    /// assigning a value outside the current range.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, notify: true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, notify: true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }
    public SliderDirection Direction { get => direction; set { direction = value; RefreshVisuals(); } }
    public RectTransform? FillRect { get => fillRect; set { fillRect = value; RefreshVisuals(); } }
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; RefreshVisuals(); } }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal bounds give 0 instead of dividing zero by zero. Reversed bounds work too: with min
        // 10 and max 0, a value of 10 gives 0.
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = MathHelper.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <summary>
    /// Lets UiSystem begin the drag on the first movement instead of waiting for its drag
    /// threshold.
    /// </summary>
    bool IDragHandler.DragsAtOnce => true;

    protected override void Awake()
    {
        base.Awake();
        RefreshVisuals();
    }

    protected override void PointerDown(PointerEvent pointer) => SetFromPointer(pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        // Testing IsHeld rather than IsPressed keeps the value following a pointer that has slid
        // off the widget.
        if (IsInteractable() && IsHeld) SetFromPointer(pointer);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    /// <summary>
    /// Measures the pointer inside the rectangle the anchors are fractions of, so the handle lands
    /// under it.
    /// </summary>
    private void SetFromPointer(PointerEvent pointer)
    {
        RectTransform area = handleRect?.Transform.Parent?.Entity.GetComponent<RectTransform>()
                             ?? fillRect?.Transform.Parent?.Entity.GetComponent<RectTransform>()
                             ?? Entity.GetComponent<RectTransform>()
                             ?? Entity.AddComponent<RectTransform>();
        UiRect rect = area.Rect;
        Vector2 local = area.ScreenToLocal(pointer.Position);
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float length = vertical ? rect.Height : rect.Width;
        // An area with no length has no fraction to compute, so the value stays as it was.
        if (length <= 0f) return;
        float t = Math.Clamp(vertical ? (local.Y - rect.Bottom) / length : (local.X - rect.Left) / length, 0f, 1f);
        // Reversed directions count from the far end: 30 units into a width of 200 is 0.15, which
        // becomes 0.85, and RefreshVisuals puts the handle back at 0.15.
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float newValue, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower bound exceeds its upper one.
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        // NaN would pass through the clamp and, being unequal even to itself, would count as a
        // change on every call.
        if (float.IsNaN(newValue)) newValue = low;
        newValue = Math.Clamp(newValue, low, high);
        if (wholeNumbers) newValue = MathF.Round(newValue);
        bool changed = newValue != value;
        value = newValue;
        // Runs even when the value is unchanged, since a moved bound shifts its fraction.
        // Listeners come last and so see the new value and anchors.
        RefreshVisuals();
        if (changed && notify) OnValueChanged.Invoke(newValue);
    }

    /// <summary>
    /// For LeftToRight at 0.25 the fill spans x 0 to 0.25, and both handle anchors sit at x 0.25.
    /// </summary>
    private void RefreshVisuals()
    {
        float t = NormalizedValue;
        (Vector2 fillMin, Vector2 fillMax, Vector2 handleMin, Vector2 handleMax) = direction switch
        {
            SliderDirection.RightToLeft => (new Vector2(1f - t, 0f), Vector2.One, new Vector2(1f - t, 0f), new Vector2(1f - t, 1f)),
            SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1f, t), new Vector2(0f, t), new Vector2(1f, t)),
            SliderDirection.TopToBottom => (new Vector2(0f, 1f - t), Vector2.One, new Vector2(0f, 1f - t), new Vector2(1f, 1f - t)),
            _ => (Vector2.Zero, new Vector2(t, 1f), new Vector2(t, 0f), new Vector2(t, 1f)),
        };
        if (Alive(fillRect))
        {
            if (fillRect!.AnchorMin != fillMin) fillRect.AnchorMin = fillMin;
            if (fillRect.AnchorMax != fillMax) fillRect.AnchorMax = fillMax;
        }
        if (Alive(handleRect))
        {
            if (handleRect!.AnchorMin != handleMin) handleRect.AnchorMin = handleMin;
            if (handleRect.AnchorMax != handleMax) handleRect.AnchorMax = handleMax;
        }
    }
}
