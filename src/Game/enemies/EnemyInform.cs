namespace EmberIsles.Game;

/// <summary>An enemy's health and damage, edited per enemy and raised with the level number when it starts.</summary>
[Serializable]
public sealed class EnemyInform
{
    public int maxHp;
    /// <summary>What one of its hits costs the hero.</summary>
    public int atkDame;
    /// <summary>Kept with the record; nothing reads it.</summary>
    public float atkSpeed;
    /// <summary>May go below 0; only "at most 0" matters.</summary>
    public int currentHp;
}
