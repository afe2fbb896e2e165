namespace EmberIsles.Game;

/// <summary>
/// A save object that can tell whether it can read a stored text before it is given one, so that the save
/// service passes over a damaged copy and tries an older one instead of starting afresh.
/// </summary>
public interface ICheckedSaveData : ISaveData
{
    /// <summary>True when <see cref="ISaveData.SetData"/> would take <paramref name="data"/> as it is.</summary>
    bool CanRead(string data, out string problem);
}
