namespace EmberIsles.Game;

/// <summary>The plain grunt: patrols at walking pace and chases at a run, clubbing the hero within reach.</summary>
public class Enemy1 : GruntEnemy
{
    public const float PatrolWalkSpeed = 1f;

    protected override float PatrolAnimationSpeed => PatrolWalkSpeed;
}
