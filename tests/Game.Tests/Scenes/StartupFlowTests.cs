using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Scenes;

public class StartupFlowTests : GameTestBase
{
    private readonly List<string> scenesLoaded = new();

    public StartupFlowTests() => SharedArt.Use();

    private void Boot()
    {
        Runtime.Scenes.SceneLoaded += scene => scenesLoaded.Add(scene.Name);
        Game.Boot.Start(Runtime);
    }

    /// <summary>Ticks until the cover has lifted after the first switch out of the loading scene.</summary>
    private void PlayUntilSettled(float seconds = 6f) => Tick((int)(seconds / Frame));

    [Fact]
    public void A_fresh_install_goes_from_the_loading_bar_straight_into_level_1()
    {
        Boot();
        Tick();
        Assert.Equal(LoadingScene.Name, Runtime.Scenes.Active.Name);
        Assert.Equal(0, Runtime.Scenes.Active.BuildIndex);

        PlayUntilSettled();

        Assert.Equal("Level 1", Runtime.Scenes.Active.Name);
        Assert.DoesNotContain(HomeScene.Name, scenesLoaded);
        Assert.Equal(1, GameManager.levelSelected);
        Assert.False(LoadSceceManager.Instance.isFading);
        Assert.False(LoadSceceManager.Instance.fadeManager.Entity.ActiveSelf);
        // First-start defaults went to disk: skin 0 owned and worn.
        Assert.True(Gamedata.I!.GetSkinUnlock(0));
        Assert.Equal(0, Gamedata.I.SkinSellect);
        Assert.True(Data.Exists(SaveGameManager.MANDATORY_SAVE_NAME));
        Assert.Empty(Logs.Errors);
    }
}
