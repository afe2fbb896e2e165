namespace EmberIsles.Game;

/// <summary>The helmeted grunt with a spear: the plain grunt's ways, its patrol walk played brisker.</summary>
public sealed class EnemyTom : GruntEnemy
{
    public const float PatrolWalkSpeed = 1.5f;

    protected override float PatrolAnimationSpeed => PatrolWalkSpeed;
}
