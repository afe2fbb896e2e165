namespace EmberIsles.Game;

/// <summary>
/// The hero's health and attack. The values set on the hero are kept only when there is no saved game to take
/// them from (<see cref="Init"/>).
/// </summary>
[Serializable]
public sealed class PlayerInform
{
    public CharacterMovement2D? charPlayer;
    public int maxHp;
    /// <summary>May go below zero; only "at most zero" matters.</summary>
    public int currentHp;
    /// <summary>Damage of one sword hit.</summary>
    public int atk;

    public int CurrentHP { get => currentHp; set => currentHp = value; }
    public int MaxHp => maxHp;
    public int MaxHP() => maxHp;
    public int AtkDame() => atk;

    /// <summary>Called by the movement controller when the hero is made: health and attack from the save, full health.</summary>
    public void Init(CharacterMovement2D charPlayer)
    {
        this.charPlayer = charPlayer;
        Gamedata? data = Gamedata.I;
        if (data is not null && data.IsAlive)
        {
            maxHp = data.HpPlayer;
            atk = data.AtkPlayer;
        }
        currentHp = maxHp;
    }
}
