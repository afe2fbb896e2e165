/*
 * Writes the pickup preview into the test's data folder and checks that the sheet and the close-up
 * beside it have content, where a missing file would make Length throw.
 */
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Collectibles;

public class PickupPreviewTests : GameTestBase
{
    [Fact]
    public void The_preview_writes_its_sheet_and_close_up_without_a_complaint()
    {
        string path = Path.Combine(DataPath, "pickups.png");

        Scenes.SharedArt.Use();
        PickupPreview.Write(GameArt.Sprites, path);

        Assert.True(new FileInfo(path).Length > 0);
        Assert.True(new FileInfo(Path.Combine(DataPath, "pickups-close.png")).Length > 0);
        Assert.Empty(Logs.Warnings);
        Assert.Empty(Logs.Errors);
    }
}
