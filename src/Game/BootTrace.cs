using System.Text.Json;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The game's fields of a trace line, after the host's frame, time, scene and time scale: the level, the saved
/// progress and balances once the save is loaded, the hero while a level runs, the coins of the run, and the open
/// screens oldest first.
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
        WriteHero(json, runtime);
        json.WriteNumber("runCoins", GameManager.coinCollect);
        if (runtime.FindObjectOfType<LevelManager>() is { } run) json.WriteNumber("runStars", run.starCollect);
        json.WriteStartArray("screens");
        CanvasManager.GetAllOpenedUI(screens);
        foreach (BaseUIMenu screen in screens) json.WriteStringValue(screen.UIIdentifier);
        screens.Clear();
        json.WriteEndArray();
    }

    private static void WriteHero(Utf8JsonWriter json, Runtime runtime)
    {
        if (runtime.FindObjectOfType<Player>() is not { } player || player.characterMovement2D is not { } movement) return;
        Vector2 position = player.Transform.Position, velocity = movement.rig.Velocity;
        json.WriteStartObject("hero");
        json.WriteNumber("x", MathF.Round(position.X, 2));
        json.WriteNumber("y", MathF.Round(position.Y, 2));
        json.WriteNumber("vx", MathF.Round(velocity.X, 2));
        json.WriteNumber("vy", MathF.Round(velocity.Y, 2));
        json.WriteNumber("hp", player.playerInform.currentHp);
        json.WriteNumber("maxHp", player.playerInform.maxHp);
        json.WriteBoolean("dead", player.isDeath);
        json.WriteBoolean("riding", player.isRidding);
        json.WriteBoolean("grounded", movement.grounded);
        json.WriteEndObject();
    }
}
