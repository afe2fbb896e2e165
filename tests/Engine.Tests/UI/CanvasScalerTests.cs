/*
 * Checks how the canvas scale follows the window size and MatchWidthOrHeight, and that the layout
 * fills the window at the resulting scale. Each test sets the match on a UiFixture's canvas, then
 * reads scale, canvas size or pixel bounds back. Canvas size is window size divided by scale, so
 * the numbers in a row depend on one another.
 */
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

public class CanvasScalerTests
{
    // Expected values worked out by hand from the reference 1920×1080.
    [Theory]
    [InlineData(1920, 1080, 0f, 1f, 1920f, 1080f)]
    [InlineData(1920, 1080, 0.5f, 1f, 1920f, 1080f)]
    [InlineData(1920, 1080, 1f, 1f, 1920f, 1080f)]
    [InlineData(1280, 720, 0f, 0.666667f, 1920f, 1080f)]
    [InlineData(1280, 720, 0.5f, 0.666667f, 1920f, 1080f)]
    [InlineData(1280, 720, 1f, 0.666667f, 1920f, 1080f)]
    [InlineData(2340, 1080, 0f, 1.21875f, 1920f, 886.154f)]
    [InlineData(2340, 1080, 0.5f, 1.103970f, 2119.62f, 978.288f)]
    [InlineData(2340, 1080, 1f, 1f, 2340f, 1080f)]
    [InlineData(1024, 768, 0f, 0.533333f, 1920f, 1440f)]
    [InlineData(1024, 768, 0.5f, 0.615840f, 1662.77f, 1247.08f)]
    [InlineData(1024, 768, 1f, 0.711111f, 1440f, 1080f)]
    public void Match_blends_width_and_height_logarithmically(int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);
        ui.Canvas.MatchWidthOrHeight = match;

        // The scale is (width/1920)^(1-match) × (height/1080)^match. For 2340×1080 at 0.5 that is
        // the square root of 1.21875 × 1, about 1.10397, and the canvas is 2340 / 1.10397 ≈
        // 2119.62 wide.
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 0.0001f);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 0.05f);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 0.05f);
        UiRect root = ui.Root.Rect;
        Assert.Equal(canvasWidth, root.Width, 0.05f);
        Assert.Equal(canvasHeight, root.Height, 0.05f);
    }

    [Fact]
    public void Match_is_limited_to_zero_one_and_a_full_screen_element_covers_the_window()
    {
        var ui = new UiFixture(2340, 1080);
        ui.Canvas.MatchWidthOrHeight = 2340f / 1080f - 1.7777778f + 0.5f; // a game's aspect-driven match
        Assert.Equal(0.8889f, ui.Canvas.MatchWidthOrHeight, 0.001f);
        ui.Canvas.MatchWidthOrHeight = 3f;
        Assert.Equal(1f, ui.Canvas.MatchWidthOrHeight);
        ui.Canvas.MatchWidthOrHeight = -1f;
        Assert.Equal(0f, ui.Canvas.MatchWidthOrHeight);

        RectTransform full = ui.Element("full", null, Vector2.Zero, Vector2.Zero);
        full.StretchToFill();
        // The match is 0 by now, so the scale is 2340/1920 = 1.21875 and the canvas 1920×886.154
        // units; multiplied back, that is the whole window.
        Assert.Equal(new Rectangle(0, 0, 2340, 1080), full.ScreenBounds);

        ui.Runtime.Screen.Width = 1024;
        ui.Runtime.Screen.Height = 768;
        ui.Tick();
        Assert.Equal(new Rectangle(0, 0, 1024, 768), full.ScreenBounds);
    }
}
