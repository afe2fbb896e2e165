namespace EmberIsles.Game.Art;

/// <summary>The animation and event names the enemies' skeletons carry.</summary>
public static class EnemyAnimations
{
    public const string Idle = "idle";
    public const string Move = "move";
    public const string Attack = "attack";
    public const string Hit = "hit";
    public const string Shoot = "shoot";
    public const string Run = "run";
    public const string Fly = "fly";
    public const string Curl = "curl";
    public const string Roll = "roll";
    public const string Uncurl = "uncurl";
    public const string Jump = "jump";

    /// <summary>The melee and firing event of most enemies.</summary>
    public const string AtkEvent = "atk";
    /// <summary>The spitting fish's firing event.</summary>
    public const string PhiEvent = "phi";
    /// <summary>The big spider's bite.</summary>
    public const string AttackEvent = "attack";
    /// <summary>The boar's head goes down: a charge may begin.</summary>
    public const string GoreEvent = "gore";
    /// <summary>The hopper's legs push off.</summary>
    public const string JumpEvent = "jump";
}
