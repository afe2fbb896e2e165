using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// Base of every screen and popup. A screen is built under its resource path, opened with
/// <c>CanvasManager.I.Push(path)</c> and closes itself with <see cref="Pop"/>, which hands it back to the cache
/// for the next push. When <see cref="rootAnim"/> is set it slides down into place on every push, on real time
/// so it also plays while the game is paused, and jumps back out of view when closed.
/// Subclasses that override <see cref="Awake"/> call <c>base.Awake()</c> first.
/// </summary>
public abstract class BaseUIMenu : BaseUIComp
{
    /// <summary>Seconds the slide into place takes.</summary>
    public const float ShowAimSeconds = 0.3f;

    /// <summary>The layer the screen opens on; its builder sets it.</summary>
    public eUILayer _UILayer = eUILayer.Popup;
    public bool _Unique;
    public bool _canDestroy;
    /// <summary>The resource path it was pushed by, set by the screen stack.</summary>
    public string UIIdentifier = "";
    /// <summary>The part of the screen that slides; none keeps the screen still.</summary>
    public RectTransform? rootAnim;
    /// <summary>Resting vertical anchored position of <see cref="rootAnim"/>.</summary>
    public float yStarPos;
    /// <summary>Real seconds the screen has been the newest open full screen since it was last pushed.</summary>
    public float MenuActiveTime;

    public bool IsUnique => _Unique;
    public bool CanDestroy => _canDestroy;

    protected override void Awake()
    {
        if (!Alive(rootAnim)) return;
        yStarPos = rootAnim!.AnchoredPosition.Y;
        MoveOutOfView();
    }

    /// <summary>Called on every push; plays the show motion.</summary>
    public virtual void Init(object[]? initParams)
    {
        if (Alive(rootAnim)) ShowAim();
    }

    /// <summary>Slides <see cref="rootAnim"/> from where it is to its resting place.</summary>
    public virtual void ShowAim()
    {
        if (!Alive(rootAnim)) return;
        Runtime.Tweens.Kill(rootAnim!);
        rootAnim!.TweenAnchoredPositionY(yStarPos, ShowAimSeconds).SetUnscaled();
    }

    /// <summary>Closes this screen: back to the cache, and out of view for the next slide in.</summary>
    public virtual void Pop()
    {
        CanvasManager.I.PopSelf(this, false);
        MoveOutOfView();
    }

    /// <summary>The screen's answer to the back key; nothing by default.</summary>
    public virtual void HandleSafeChoice()
    {
    }

    /// <summary>Puts <see cref="rootAnim"/> a full screen height above its place, where no screen size shows it.</summary>
    internal void MoveOutOfView()
    {
        if (!Alive(rootAnim)) return;
        Runtime.Tweens.Kill(rootAnim!);
        SetY(rootAnim!, OutOfViewY());
    }

    /// <summary>The screen's height in the canvas's own units (the window's pixels as the canvas counts them).</summary>
    private float OutOfViewY()
    {
        Canvas? canvas = Canvas.RootOf(Transform);
        return canvas is not null ? canvas.Size.Y : Runtime.Screen.Height;
    }

    private static void SetY(RectTransform rect, float y)
    {
        var position = rect.AnchoredPosition;
        rect.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(position.X, y);
    }
}
