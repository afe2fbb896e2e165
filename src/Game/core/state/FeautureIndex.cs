namespace EmberIsles.Game;

/// <summary>How often the feature screen named <see cref="key"/> was shown.</summary>
[Serializable]
public sealed class FeautureIndex
{
    public string key = "";
    public int index;
}
