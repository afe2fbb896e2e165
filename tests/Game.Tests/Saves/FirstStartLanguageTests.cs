using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>The language found on the first start is in the save that the first start writes.</summary>
public class FirstStartLanguageTests : GameTestBase
{
    public FirstStartLanguageTests() : base(shippedContent: true) => SharedArt.Use();

    private void StartServices()
    {
        Boot.Start(Runtime);
        Tick(); // the services start: the save is loaded and the first-start defaults written
    }

    [Theory]
    [InlineData("ru", LocallizeType.Russian)]
    [InlineData("de", LocallizeType.German)]
    public void A_first_start_in_a_language_comes_back_in_it(string system, LocallizeType expected)
    {
        Device.SystemLanguage = system;
        StartServices();

        Device.SystemLanguage = "en"; // only the save can tell now
        Restart();
        StartServices();

        Assert.Equal(expected, Gamedata.I!.LocallizeType);
    }
}
