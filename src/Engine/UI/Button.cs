namespace EmberIsles.Engine.UI;

/// <summary>
/// A pressable widget. <see cref="OnPointerDown"/> fires when a pointer goes down on it, <see cref="OnPointerUp"/>
/// when that pointer comes up (wherever it is), then <see cref="OnClick"/> if it came up over the button and did
/// not turn into a drag of something else. Each pointer counts on its own: two fingers give two downs and two ups.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();
    public UiEvent OnPointerDown { get; } = new();
    public UiEvent OnPointerUp { get; } = new();

    protected override void PointerDown(PointerEvent pointer) => OnPointerDown.Invoke();

    protected override void PointerUp(PointerEvent pointer) => OnPointerUp.Invoke();

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
