/*
 * Keeps one boolean and enables one of two graphics to match it. Clicks and assignments to IsOn
 * pass through Set, which ignores an unchanged state, swaps the graphics and then notifies.
 * SetIsOnWithoutNotify takes the same path silently.
 */
namespace EmberIsles.Engine.UI;

/// <summary>
/// An on/off switch flipped by a click. <see cref="OnGraphic"/> shows while on, <see cref="OffGraphic"/> while off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn = true;
    private Graphic? onGraphic;
    private Graphic? offGraphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public Graphic? OnGraphic
    {
        get => onGraphic;
        set { onGraphic = value; RefreshGraphics(); }
    }

    public Graphic? OffGraphic
    {
        get => offGraphic;
        set { offGraphic = value; RefreshGraphics(); }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void Awake()
    {
        // The base hook picks the default TargetGraphic, so it must still be called.
        base.Awake();
        RefreshGraphics();
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        // Checked again at the click, because interactability can change between press and
        // release.
        if (IsInteractable()) IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        RefreshGraphics();
        // Called last, so a listener that reads IsOn gets the new state.
        if (notify) OnValueChanged.Invoke(value);
    }

    private void RefreshGraphics()
    {
        if (Alive(onGraphic)) onGraphic!.Enabled = isOn;
        if (Alive(offGraphic)) offGraphic!.Enabled = !isOn;
    }
}
