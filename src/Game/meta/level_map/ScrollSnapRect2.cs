using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The level map's paged scroll: pages side by side in a container that follows a drag of the mouse or a finger
/// and then glides to a page. A quick flick (under 0.3 s, longer than 100 units but shorter than a page) turns one
/// page that way; a slow drag settles on the nearest page. The arrow buttons, the mouse wheel and the arrow keys turn
/// pages too; the dots and the backgrounds follow the page shown.
/// </summary>
public sealed class ScrollSnapRect2 : Behaviour, IDragHandler
{
    public const float fastSwipeThresholdTime = 0.3f;
    public const int fastSwipeThresholdDistance = 100;
    public const float decelerationRate = 10f;
    /// <summary>The glide snaps home once the squared distance left is below this.</summary>
    public const float SnapDistanceSquared = 0.25f;
    public const float BackgroundFadeSeconds = 0.2f;
    /// <summary>How far past the first or last page a drag may pull, as a share of a page.</summary>
    public const float OverpullShare = 0.25f;
    /// <summary>Mouse wheel notches that turn one page.</summary>
    public const float WheelNotchesPerPage = 1f;

    public Widgets.HouseButton? prevButton;
    public Widgets.HouseButton? nextButton;
    public Sprite? unselectedPage;
    public Sprite? selectedPage;
    public RectTransform? pageSelectionIcons;
    public Entity[] pageDots = [];
    public Image[] bg = [];

    /// <summary>The viewport the pages show through, and the container that holds them side by side.</summary>
    public RectTransform _scrollRectRect = null!;
    public RectTransform _container = null!;
    public bool _horizontal = true;
    public int _pageCount;
    public int _currentPage;
    public bool _lerp;
    public Vector2 _lerpTo;
    public List<Vector2> _pagePositions = new();
    public bool _dragging;
    public float _timeStamp;
    public Vector2 _startPosition;
    public int _fastSwipeThresholdMaxLimit;
    public int startingPage;
    /// <summary>Called with the page each time one is chosen.</summary>
    public Action<int>? pageChanged;

    [NotCopied] private float wheel;

    public int CurrentPage => _currentPage;
    public bool IsGliding => _lerp;
    /// <summary>Width (or height) of a page in canvas units.</summary>
    public float PageSize => _horizontal ? _scrollRectRect.Rect.Width : _scrollRectRect.Rect.Height;

    /// <summary>Sets up the pages and jumps to <paramref name="page"/>; run when the map opens.</summary>
    public void Init(int page)
    {
        _pageCount = _container.Transform.ChildCount;
        if (_pageCount == 0) Log.Warning("Level map: the paged scroll has no pages.");
        SetPagePositions();
        startingPage = page;
        SetPage(page);
        SetDots(_currentPage);
    }

    protected override void Awake()
    {
        prevButton?.OnClick.AddListener(PreviousScreen);
        nextButton?.OnClick.AddListener(NextScreen);
    }

    private void SetPagePositions()
    {
        float size = PageSize;
        _fastSwipeThresholdMaxLimit = (int)size;
        _pagePositions.Clear();
        for (int i = 0; i < _pageCount; i++)
            _pagePositions.Add(_horizontal ? new Vector2(-size * i, _container.AnchoredPosition.Y) : new Vector2(_container.AnchoredPosition.X, size * i));
    }

    /// <summary>Shows page <paramref name="page"/> at once.</summary>
    public void SetPage(int page)
    {
        if (_pageCount == 0) return;
        page = Math.Clamp(page, 0, _pageCount - 1);
        _container.AnchoredPosition = _pagePositions[page];
        _lerp = false;
        Choose(page);
    }

    /// <summary>Glides to page <paramref name="page"/> (kept within the pages).</summary>
    public void LerpToPage(int page)
    {
        if (_pageCount == 0) return;
        page = Math.Clamp(page, 0, _pageCount - 1);
        _lerpTo = _pagePositions[page];
        _lerp = true;
        Choose(page);
    }

    private void Choose(int page)
    {
        _currentPage = page;
        prevButton?.Entity.SetActive(page != 0);
        nextButton?.Entity.SetActive(page != _pageCount - 1);
        pageChanged?.Invoke(page);
    }

    public void NextScreen()
    {
        ClickFeedback.Play();
        LerpToPage(_currentPage + 1);
        SetDots(_currentPage);
    }

    public void PreviousScreen()
    {
        ClickFeedback.Play();
        LerpToPage(_currentPage - 1);
        SetDots(_currentPage);
    }

    /// <summary>The page whose place is nearest to where the container is now.</summary>
    public int GetNearestPage()
    {
        Vector2 at = _container.AnchoredPosition;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < _pagePositions.Count; i++)
        {
            float distance = (_pagePositions[i] - at).LengthSquared();
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        return nearest;
    }

    /// <summary>Marks dot <paramref name="index"/> and fades that page's background in and every other out.</summary>
    public void SetDots(int index)
    {
        for (int i = 0; i < pageDots.Length; i++) pageDots[i].SetActive(i == index);
        for (int i = 0; i < bg.Length; i++)
        {
            Runtime.Tweens.Kill(bg[i]);
            bg[i].TweenFade(i == index ? 1f : 0f, BackgroundFadeSeconds).SetUnscaled();
        }
    }

    protected override void Update()
    {
        ReadWheel();
        if (!_lerp) return;
        float share = MathF.Min(decelerationRate * Runtime.Time.UnscaledDeltaTime, 1f);
        Vector2 at = _container.AnchoredPosition;
        at += (_lerpTo - at) * share;
        if ((_lerpTo - at).LengthSquared() < SnapDistanceSquared)
        {
            at = _lerpTo;
            _lerp = false;
        }
        _container.AnchoredPosition = at;
    }

    /// <summary>A notch away turns back a page, a notch towards turns on, as a wheel scrolls a page of text.</summary>
    private void ReadWheel()
    {
        float turned = Runtime.Input.ScrollWheel;
        if (turned == 0f || _dragging || !_scrollRectRect.ContainsScreenPoint(Runtime.Input.MousePosition)) return;
        wheel += turned;
        if (wheel <= -WheelNotchesPerPage && _currentPage < _pageCount - 1)
        {
            wheel = 0f;
            NextScreen();
        }
        else if (wheel >= WheelNotchesPerPage && _currentPage > 0)
        {
            wheel = 0f;
            PreviousScreen();
        }
    }

    // ---- dragging -----------------------------------------------------------------------------------------------

    public void OnBeginDrag(PointerEvent e)
    {
        _lerp = false;
        _dragging = true;
        _timeStamp = Runtime.Time.UnscaledTime;
        _startPosition = _container.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging || _pageCount == 0) return;
        float scale = Canvas.RootOf(Transform)?.ScaleFactor ?? 1f;
        // Window pixels run down; canvas units run up.
        Vector2 delta = new Vector2(e.Delta.X, -e.Delta.Y) / (scale > 0f ? scale : 1f);
        Vector2 at = _container.AnchoredPosition;
        float pull = PageSize * OverpullShare;
        if (_horizontal) at.X = Math.Clamp(at.X + delta.X, _pagePositions[^1].X - pull, _pagePositions[0].X + pull);
        else at.Y = Math.Clamp(at.Y + delta.Y, _pagePositions[0].Y - pull, _pagePositions[^1].Y + pull);
        _container.AnchoredPosition = at;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!_dragging) return;
        _dragging = false;
        EndDrag(Runtime.Time.UnscaledTime - _timeStamp);
    }

    /// <summary>The end of a drag that took <paramref name="seconds"/>: a flick turns a page, anything else settles.</summary>
    public void EndDrag(float seconds)
    {
        Vector2 moved = _container.AnchoredPosition - _startPosition;
        float length = _horizontal ? moved.X : moved.Y;
        float distance = MathF.Abs(length);
        if (seconds < fastSwipeThresholdTime && distance > fastSwipeThresholdDistance && distance < _fastSwipeThresholdMaxLimit)
        {
            // Pulling the pages left (or down) brings on the next one.
            bool forward = _horizontal ? length < 0f : length > 0f;
            if (forward) NextScreen();
            else PreviousScreen();
        }
        else
        {
            LerpToPage(GetNearestPage());
            SetDots(_currentPage);
        }
    }
}
