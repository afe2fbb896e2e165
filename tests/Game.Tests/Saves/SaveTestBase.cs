using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>Save files on a real temporary data directory, started the way the loading scene starts them.</summary>
public abstract class SaveTestBase : GameTestBase
{
    protected const string Temporary = SaveFiles.Main + ".tmp";

    /// <summary>The name an unreadable copy is kept under: the file's own name and the first free number.</summary>
    protected static string KeptAside(string file, int n) => $"{file}.unreadable-{n}";

    protected string MainPath => Data.PathOf(SaveFiles.Main);
    protected string BackupPath => Data.PathOf(SaveFiles.Backup);
    protected string TemporaryPath => Data.PathOf(Temporary);

    /// <summary>The owner registers itself and the save is loaded once.</summary>
    protected Gamedata StartGame()
    {
        Gamedata gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        gamedata.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        return gamedata;
    }

    /// <summary>A won level 1 with <paramref name="coin"/> coins, saved twice so that both files exist.</summary>
    protected Gamedata SavedGame(int coin)
    {
        Gamedata gamedata = StartGame();
        gamedata.CurrentLevel = 2;
        gamedata.Coin = coin;
        return gamedata;
    }

    protected int CoinIn(string path, string key = DeviceId) =>
        JsonRecords.Deserialize<GameDataSave>(InnerOf(SaveFiles.Decode(path, key)))!.coin;

    protected static string InnerOf(string outer) => JsonRecords.Deserialize<SaveFileContent>(outer)!._values[0];

    /// <summary>A whole save file holding <paramref name="inner"/> as its record.</summary>
    protected void WriteSave(string path, string inner, string key = DeviceId) =>
        SaveFiles.Write(path, JsonRecords.Serialize(new SaveFileContent { _keys = { Gamedata.SaveName }, _values = { inner } }), key);

    protected static string RecordWithCoin(int coin) => JsonRecords.Serialize(new GameDataSave { coin = coin, currentLevel = 2 });

    /// <summary>The data directory's files, in name order.</summary>
    protected string[] Files() =>
        Directory.GetFiles(DataPath).Select(path => Path.GetFileName(path)!).Order(StringComparer.Ordinal).ToArray();
}
