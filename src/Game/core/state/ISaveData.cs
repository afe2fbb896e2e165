namespace EmberIsles.Game;

/// <summary>What a save object offers <see cref="SaveGameManager"/>.</summary>
public interface ISaveData
{
    /// <summary>The record to write.</summary>
    object GetData();

    /// <summary>Rebuilds from stored JSON text; empty text means nothing was stored.</summary>
    void SetData(string data);

    /// <summary>Called once after every registered object has been given its data.</summary>
    void OnAllDataLoaded();

    void RegisterSaveData();

    bool DataChanged { get; set; }
}
