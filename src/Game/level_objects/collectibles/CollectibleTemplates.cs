using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The pickup templates a level map can name by type (coins, stars, lives, hearts, bubbles).</summary>
public static class CollectibleTemplates
{
    public static void RegisterIfMissing(Runtime runtime)
    {
    }
}
