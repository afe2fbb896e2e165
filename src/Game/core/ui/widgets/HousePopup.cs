using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// A popup in the house style over a dim that covers (and blocks) everything behind it: a blue-framed cream
/// window, a title ribbon across its top edge and a red close button on its corner. <see cref="Open"/> fades the
/// dim in and pops the window up; <see cref="Close"/> (also the close button and the back key) fades both out,
/// then hides the popup and calls <see cref="OnClosed"/>. Both run on real time, so they work while paused.
/// Put the popup's widgets in <see cref="Content"/>, the board inside the frame.
/// </summary>
public sealed class HousePopup : Behaviour
{
    private const float ClosedScale = 0.9f;

    private CanvasGroup group = null!;
    private readonly Action backPressed;
    private bool open;

    public HousePopup() => backPressed = OnBackPressed;

    public Image Dim { get; private set; } = null!;
    public RectTransform Window { get; private set; } = null!;
    /// <summary>The cream board inside the frame, below the ribbon.</summary>
    public RectTransform Content { get; private set; } = null!;
    public OutlinedLabel Title { get; private set; } = null!;
    public HouseButton CloseButton { get; private set; } = null!;
    public UiEvent OnClosed { get; } = new();
    public bool IsOpen => open;

    /// <summary>The back key closes the popup while it is open.</summary>
    public bool ClosesOnBack { get; set; } = true;

    internal void Init(CanvasGroup canvasGroup, Image dim, RectTransform window, RectTransform content, OutlinedLabel title, HouseButton close)
    {
        group = canvasGroup;
        Dim = dim;
        Window = window;
        Content = content;
        Title = title;
        CloseButton = close;
        close.OnClick.AddListener(Close);
    }

    public void Open()
    {
        Entity.SetActive(true);
        open = true;
        group.Interactable = true;
        Runtime.Tweens.Kill(group);
        Runtime.Tweens.Kill(Window.Transform);
        group.Alpha = 0f;
        group.TweenFade(1f, WidgetStyle.PopupOpenSeconds * 0.6f).SetUnscaled();
        Window.Transform.LocalScale = new Vector2(WidgetStyle.PopupStartScale);
        Window.Transform.TweenScale(1f, WidgetStyle.PopupOpenSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    public void Close()
    {
        if (!open) return;
        open = false;
        // Nothing in a closing popup reacts any more, even before it is gone.
        group.Interactable = false;
        Runtime.Tweens.Kill(group);
        Runtime.Tweens.Kill(Window.Transform);
        Window.Transform.TweenScale(ClosedScale, WidgetStyle.PopupCloseSeconds).SetEase(Ease.InQuad).SetUnscaled();
        group.TweenFade(0f, WidgetStyle.PopupCloseSeconds).SetUnscaled().OnComplete(this, static popup => popup.Hide());
    }

    protected override void OnEnable() => Runtime.Ui.BackPressed.AddListener(backPressed);

    protected override void OnDisable() => Runtime.Ui.BackPressed.RemoveListener(backPressed);

    private void OnBackPressed()
    {
        if (open && ClosesOnBack && !PlatformOverlay.TakesInput) Close();
    }

    private void Hide()
    {
        Entity.SetActive(false);
        OnClosed.Invoke();
    }
}
