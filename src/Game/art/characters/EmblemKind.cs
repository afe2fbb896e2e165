namespace EmberIsles.Game.Art;

/// <summary>The badge on a hero skin's chest.</summary>
internal enum EmblemKind
{
    None,
    Shield,
    Star,
    Leaf,
    Flame,
    Snowflake,
    Paw,
    Skull,
    Moon,
    Diamond,
}
