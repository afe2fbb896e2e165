using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// A row of dots under a paged scroll view, one for each page: the current page's dot is large and bright, the
/// others small and faded. It follows <see cref="ScrollView.CurrentPage"/>, whoever changed it.
/// </summary>
public sealed class PageDots : Behaviour
{
    private const float CurrentScale = 1f;
    private const float OtherScale = 0.7f;
    private static readonly Color CurrentTint = Color.White;
    private static readonly Color OtherTint = new(150, 140, 130, 200);

    private ScrollView scroll = null!;
    private Image[] dots = [];
    private int shownPage = -1;

    public ScrollView Scroll => scroll;
    public int Count => dots.Length;

    internal void Init(ScrollView scrollView, Image[] dotImages)
    {
        scroll = scrollView;
        dots = dotImages;
        Show(scroll.CurrentPage);
    }

    protected override void LateUpdate()
    {
        if (scroll.CurrentPage != shownPage) Show(scroll.CurrentPage);
    }

    private void Show(int page)
    {
        shownPage = page;
        for (int i = 0; i < dots.Length; i++)
        {
            bool current = i == page;
            dots[i].Color = current ? CurrentTint : OtherTint;
            dots[i].Transform.LocalScale = new Vector2(current ? CurrentScale : OtherScale);
        }
    }
}
