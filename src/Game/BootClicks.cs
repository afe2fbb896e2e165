using System.Reflection;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// Scripted clicks: <c>Click("playButton")</c> presses the button held in that public field of the topmost open
/// screen, as a tap would. False when no screen is open, it has no such button, or the button takes no input.
/// </summary>
public static class BootClicks
{
    public static bool Click(string field)
    {
        BaseUIMenu? screen = TopScreen();
        if (screen is null) return false;
        FieldInfo? info = screen.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance);
        Button? button = info?.GetValue(screen) switch
        {
            Button plain => plain,
            Widgets.HouseButton house when house.IsAlive => house.Button,
            _ => null,
        };
        if (button is null || !button.IsAlive || !button.IsInteractable() || !button.Entity.ActiveInHierarchy) return false;
        button.OnClick.Invoke();
        return true;
    }

    private static BaseUIMenu? TopScreen()
    {
        for (int layer = CanvasManager.OpenedUIStack.Length - 1; layer >= 0; layer--)
        {
            List<BaseUIMenu> open = CanvasManager.OpenedUIStack[layer];
            for (int i = open.Count - 1; i >= 0; i--)
                if (Component.Alive(open[i])) return open[i];
        }
        return null;
    }
}
