namespace EmberIsles.Game;

/// <summary>The outer JSON of a save file: save names and, at the same positions, their records' JSON text.</summary>
[Serializable]
public sealed class SaveFileContent
{
    public List<string> _keys = new();
    public List<string> _values = new();
}
