using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What a level scene was built from, for the level's own objects to read: its number, the map, where the hero
/// starts and the exit door stands, and the box the ground fills.
/// </summary>
public sealed class LevelScene : Behaviour
{
    public int level;
    public TiledMap? map;
    public Entity? hero;
    /// <summary>Where the hero's feet stand at the start.</summary>
    public Vector2 startPoint;
    public bool hasDoor;
    public Vector2 doorPoint;
    public Vector2 groundMin;
    public Vector2 groundMax;
}
