/*
 * Opens the gallery at 1280 by 720 and prints the bounds of the card view, its content, its first
 * page and first card to the console; it asserts nothing.
 */
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
namespace EmberIsles.Game.Tests.Gallery;
public class ProbeTests : GalleryFixture
{
    [Fact]
    public void Probe()
    {
        OpenGallery(1280, 720, closePopup: false);
        ScrollView s = Screen.Cards;
        var view = s.Entity.GetComponent<RectTransform>()!;
        Console.WriteLine($"view {view.ScreenBounds} content {s.Content!.ScreenBounds} page0 {UiFactory.Page(s,0).ScreenBounds}");
        var card = UiFactory.Page(s,0).Transform.GetChild(0).Entity.GetComponent<RectTransform>()!;
        Console.WriteLine($"card {card.ScreenBounds} pos {s.Content.AnchoredPosition} page {s.CurrentPage}");
    }
}
