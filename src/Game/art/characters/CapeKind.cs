namespace EmberIsles.Game.Art;

/// <summary>The outline of a hero skin's cape: its length and the cut of its hem.</summary>
internal enum CapeKind
{
    Long,
    Short,
    Fur,
    Royal,
    Tattered,
    Starry,
    Scalloped,
    Leafy,
}
