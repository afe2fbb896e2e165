/*
 * Sets a screen size, runs one frame and checks that the canvas match and the camera's half height
 * were both derived from that size.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Utilities;

public class CanvasAutoSizeTests : GameTestBase
{
    /// <summary>
    /// The rows fit the width-to-height ratio less about 1.278, held between 0 and 1: 1920 by 1080
    /// is 1.778 and gives 0.5, while 2960 by 1080 is 2.741 and stops at 1.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 0.8889f)]
    [InlineData(1920, 1080, 0.5f)]
    [InlineData(1440, 1080, 0.0556f)]
    [InlineData(2960, 1080, 1f)]
    [InlineData(1080, 1920, 0f)]
    public void The_canvas_match_follows_the_screen_ratio(int width, int height, float expected)
    {
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        Camera camera = Runtime.CreateEntity("Main Camera").AddComponent<Camera>();
        Entity entity = Runtime.CreateEntity("Canvas");
        Canvas canvas = entity.AddComponent<Canvas>();
        entity.AddComponent<CanvasAutoSize>();

        Tick();

        Assert.Equal(expected, canvas.MatchWidthOrHeight, 3);
        Assert.Equal(CameraFraming.HalfHeightFor(width, height), camera.OrthographicSize);
    }
}
