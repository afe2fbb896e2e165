using System.Text.Json;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The game's fields of a trace line, after the host's frame, time, scene and time scale: the level, the saved
/// progress and balances once the save is loaded, the coins of the run, and the open screens oldest first.
/// </summary>
public static class BootTrace
{
    private static readonly List<BaseUIMenu> screens = new();

    public static void WriteFields(Utf8JsonWriter json, Runtime runtime)
    {
        json.WriteNumber("level", GameManager.levelSelected);
        if (Gamedata.I is { Data: not null } data)
        {
            json.WriteNumber("currentLevel", data.CurrentLevel);
            json.WriteNumber("coin", data.Coin);
            json.WriteNumber("life", data.Life);
            json.WriteNumber("card", data.CardCount);
        }
        json.WriteNumber("runCoins", GameManager.coinCollect);
        json.WriteStartArray("screens");
        CanvasManager.GetAllOpenedUI(screens);
        foreach (BaseUIMenu screen in screens) json.WriteStringValue(screen.UIIdentifier);
        screens.Clear();
        json.WriteEndArray();
    }
}
