/*
 * Holds the game's title as a constant, copied into each assembly that uses it at compile time.
 */
namespace EmberIsles.Game;

public static class GameInfo
{
    public const string Title = "Ember Isles";
}
