namespace EmberIsles.Game.Art;

/// <summary>The blade a hero skin carries.</summary>
internal enum SwordKind
{
    Steel,
    Broad,
    Gold,
    Crystal,
    Ember,
    Cutlass,
    Leaf,
    Magic,
}
