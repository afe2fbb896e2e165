/*
 * Collects the string constants of GlobalInfo by reflection, with two paths declared on their own
 * popups, and pushes each one over an open home screen. A constant added to GlobalInfo is
 * therefore tested without touching this list.
 */
using System.Reflection;

namespace EmberIsles.Game.Tests.Home;

/// <summary>Every screen the game can push is registered, whether built here or standing in for one built later.</summary>
public class ScreenPathTests : HomeFixture
{
    public static TheoryData<string> PushablePaths()
    {
        var paths = new TheoryData<string>();
        // IsLiteral keeps only const fields. UIDefaultPath is skipped because it is the prefix of
        // the paths, not a screen.
        foreach (FieldInfo field in typeof(GlobalInfo).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.Name != nameof(GlobalInfo.UIDefaultPath)) paths.Add((string)field.GetRawConstantValue()!);
        paths.Add(CreditPopup.Path);
        paths.Add(CommingSoonPopup.OwnPath);
        return paths;
    }

    [Theory]
    [MemberData(nameof(PushablePaths))]
    public void Every_path_the_game_pushes_opens_a_screen(string path)
    {
        OpenHome(currentLevel: 20);

        // Screens are registered under the prefix plus the path, while Push takes the path alone.
        Assert.True(Runtime.Resources.Exists(GlobalInfo.UIDefaultPath + path), $"nothing is registered at {path}");
        Assert.NotNull(CanvasManager.I.Push(path));
        TickSeconds(OpenSeconds);
        Assert.Empty(Logs.Errors);
    }
}
