namespace EmberIsles.Game;

/// <summary>One unlocked skin id.</summary>
[Serializable]
public sealed class SkinUnlock
{
    public int ID;
}
