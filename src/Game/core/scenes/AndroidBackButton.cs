using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>Makes the back key (Escape) work the button on the same object, exactly as a tap on it would.</summary>
public sealed class AndroidBackButton : Behaviour
{
    public Button? button;

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape) || !Alive(button) || PlatformOverlay.TakesInput) return;
        // A popup opened over this button's screen takes the key; this screen waits until it is on top again.
        if (Entity.GetComponentInParent<BaseUIMenu>() is { } screen && CanvasManager.IsInstanceValid()
            && CanvasManager.I.GetCurrentMenu(eUILayer.AlwaysOnTop) is { } top && !ReferenceEquals(top, screen)) return;
        // A tap on a button that does not take input does nothing; neither does the key.
        if (button!.IsInteractable()) button.OnClick.Invoke();
    }
}
