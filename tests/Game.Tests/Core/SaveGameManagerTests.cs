/*
 * Tests saving and loading from the game's data object down to the bytes on disk. StartGame
 * registers a Gamedata and loads once, setters and Save write the main file, and Restart followed
 * by StartGame shows what survives. A file holds an outer JSON of keys and values, scrambled with
 * the device id, and the value is itself a JSON record kept as text. Each write moves the previous
 * version to a backup, which loading falls back to when the main file is missing or unreadable.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Core;

public class SaveGameManagerTests : GameTestBase
{
    /// <summary>
    /// The comparison is exact, so field order, spelling and defaults are all part of the stored
    /// format; renaming or reordering a field of the record breaks it.
    /// </summary>
    private const string FreshInner = """
        {"fistShowChooseLaguage":false,"firstOpen":true,"doubleJump":false,"rated":false,"showStorySellectLevel":true,"coin":0,"life":3,"currentLevel":1,"vibrate":true,"sound":true,"music":true,"dateTimeDaily":0,"dayDaily":0,"dateTimeSpin":"1/1/0001 12:00:00 AM","cardCount":0,"levelUpgrade":1,"atkPlayer":20,"hpPlayer":200,"win_streak":0,"lose_streak":0,"skinSellect":0,"trySkin":-1,"listSkinUnlock":[],"starLevelCollect":[],"playLevelIndices":[],"feautureIndex":[],"locallizeType":0}
        """;

    /// <summary>
    /// The same record as a string value, hence the escaped quotes; _keys and _values are parallel
    /// lists.
    /// </summary>
    private const string FreshOuter = """
        {"_keys":["GameDataSave"],"_values":["{\"fistShowChooseLaguage\":false,\"firstOpen\":true,\"doubleJump\":false,\"rated\":false,\"showStorySellectLevel\":true,\"coin\":0,\"life\":3,\"currentLevel\":1,\"vibrate\":true,\"sound\":true,\"music\":true,\"dateTimeDaily\":0,\"dayDaily\":0,\"dateTimeSpin\":\"1/1/0001 12:00:00 AM\",\"cardCount\":0,\"levelUpgrade\":1,\"atkPlayer\":20,\"hpPlayer\":200,\"win_streak\":0,\"lose_streak\":0,\"skinSellect\":0,\"trySkin\":-1,\"listSkinUnlock\":[],\"starLevelCollect\":[],\"playLevelIndices\":[],\"feautureIndex\":[],\"locallizeType\":0}"]}
        """;

    private string MainPath => Data.PathOf(SaveFiles.Main);
    private string BackupPath => Data.PathOf(SaveFiles.Backup);

    /// <summary>What start-up does: the owner registers itself and the save is loaded once.</summary>
    private Gamedata StartGame()
    {
        Gamedata gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        gamedata.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        return gamedata;
    }

    /// <summary>
    /// Reads the coin from the file through both JSON layers, so it shows what was written, not
    /// what is in memory.
    /// </summary>
    private int CoinIn(string path) => JsonRecords.Deserialize<GameDataSave>(InnerOf(SaveFiles.Decode(path, DeviceId)))!.coin;

    private static string InnerOf(string outer) => JsonRecords.Deserialize<SaveFileContent>(outer)!._values[0];

    [Fact]
    public void A_fresh_save_is_the_outer_json_with_the_inner_record_scrambled_by_the_device_id()
    {
        StartGame().Save();

        string outer = SaveFiles.Decode(MainPath, DeviceId);
        Assert.Equal(FreshOuter, outer);
        Assert.Equal(FreshInner, InnerOf(outer));
        Assert.Contains("All Data Loaded!!!", Logs.Of(LogLevel.Info));
    }

    [Fact]
    public void Lists_are_arrays_of_objects_in_the_inner_json()
    {
        Gamedata gamedata = StartGame();
        gamedata.SetSkinUnlock(0);
        gamedata.SetPlayLevelIndex(1);
        // Setting the same level again raises its count instead of adding an entry, so the JSON
        // below has one record with play_index 2.
        gamedata.SetPlayLevelIndex(1);
        gamedata.SetFeautureIndex("spin");
        gamedata.SetStarLevelCollect(0, 3);
        gamedata.LocallizeType = LocallizeType.French;
        gamedata.Save();

        string inner = InnerOf(SaveFiles.Decode(MainPath, DeviceId));
        Assert.Contains("""
            "listSkinUnlock":[{"ID":0}],"starLevelCollect":[{"Star":3}],"playLevelIndices":[{"level":1,"play_index":2}],"feautureIndex":[{"key":"spin","index":1}],"locallizeType":7}
            """, inner);
    }

    [Fact]
    public void Two_writes_leave_exactly_the_file_and_its_backup_holding_the_previous_version()
    {
        Gamedata gamedata = StartGame();
        gamedata.Sound = false;
        gamedata.Music = false;

        // The full directory listing is compared, so a temporary file left behind by a write would
        // fail the test too.
        Assert.Equal(new[] { SaveFiles.Backup, SaveFiles.Main },
            Directory.GetFiles(DataPath).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Each setter writes at once: the first write has sound off and music on, the second both
        // off, so the backup holds the first state. The needles keep the backslashes because the
        // record is still escaped inside the outer JSON.
        Assert.Contains("\\\"sound\\\":false,\\\"music\\\":false", SaveFiles.Decode(MainPath, DeviceId));
        Assert.Contains("\\\"sound\\\":false,\\\"music\\\":true", SaveFiles.Decode(BackupPath, DeviceId));
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        Gamedata gamedata = StartGame();
        gamedata.Coin = 120;
        gamedata.SetStarLevelCollect(0, 2);
        gamedata.CurrentLevel = 2;

        Restart();
        Gamedata again = StartGame();

        Assert.Equal(120, again.Coin);
        Assert.Equal(2, again.CurrentLevel);
        Assert.Equal(2, again.GetStarLevelCollect(0));
    }

    public enum Damage { Truncated, ZeroFilled, Empty, OtherDevice }

    private void DamageMain(Damage damage)
    {
        byte[] bytes = File.ReadAllBytes(MainPath);
        // Xor with the same key undoes itself, so OtherDevice recovers the plain bytes and
        // scrambles them again under another id: the content is whole but unreadable on this
        // device.
        byte[] damaged = damage switch
        {
            Damage.Truncated => bytes[..(bytes.Length / 2)],
            Damage.ZeroFilled => new byte[bytes.Length],
            Damage.Empty => Array.Empty<byte>(),
            _ => SaveFiles.Xor(SaveFiles.Xor(bytes, DeviceId), "some-other-device"),
        };
        File.WriteAllBytes(MainPath, damaged);
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.ZeroFilled)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.OtherDevice)]
    public void A_damaged_main_file_with_a_good_backup_restores_the_backup_and_keeps_it(Damage damage)
    {
        Gamedata gamedata = StartGame();
        gamedata.Coin = 5;
        // The second write moves 5 to the backup and puts 7 in the main file, so a restore must
        // give 5 and the latest change is lost.
        gamedata.Coin = 7;
        DamageMain(damage);

        Restart();
        Gamedata restored = StartGame();
        Assert.Equal(5, restored.Coin);
        Assert.Contains(Logs.Warnings, line => line.Contains("restored from its backup"));

        // The first write replaces the unreadable file and leaves the good backup where it is …
        restored.Coin = 9;
        Assert.Equal(9, CoinIn(MainPath));
        Assert.Equal(5, CoinIn(BackupPath));
        // … after which the rotation is the usual one again.
        restored.Coin = 11;
        Assert.Equal(11, CoinIn(MainPath));
        Assert.Equal(9, CoinIn(BackupPath));
    }

    [Fact]
    public void A_missing_main_file_falls_back_to_the_backup()
    {
        Gamedata gamedata = StartGame();
        gamedata.Coin = 5;
        gamedata.Coin = 7;
        File.Delete(MainPath);

        Restart();

        Assert.Equal(5, StartGame().Coin);
    }

    /// <summary>
    /// A missing key, an empty value and a cut-off record all load as a fresh save with coin 0 and
    /// life 3. A partial record keeps defaults for the fields it lacks, and an unknown field is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("""{}""", 0, 3)]
    [InlineData("""{"_keys":["Other"],"_values":["{\"coin\":12}"]}""", 0, 3)]
    [InlineData("""{"_keys":["GameDataSave"],"_values":[""]}""", 0, 3)]
    [InlineData("""{"_keys":["GameDataSave"],"_values":["{\"coin\":12}"]}""", 12, 3)]
    [InlineData("""{"_keys":["GameDataSave"],"_values":["{\"coin\":12,\"life\":1,\"extra\":true}"]}""", 12, 1)]
    [InlineData("""{"_keys":["GameDataSave"],"_values":["{\"coin\":"]}""", 0, 3)]
    public void Stored_texts_give_their_values_and_fresh_defaults_for_the_rest(string outer, int coin, int life)
    {
        SaveFiles.Write(Data.PathOf(SaveFiles.Main), outer, DeviceId);

        Gamedata gamedata = StartGame();

        Assert.Equal(coin, gamedata.Coin);
        Assert.Equal(life, gamedata.Life);
        Assert.Equal(GameDataSave.FreshAttack, gamedata.AtkPlayer);
        Assert.Empty(gamedata.Data.listSkinUnlock);
    }

    [Fact]
    public void Nothing_is_written_unless_a_registered_object_changed()
    {
        Gamedata gamedata = StartGame();

        // The manager skips objects that report no change, even with all its flags set. Gamedata's
        // own Save does write when no value was set, which the fresh-save test depends on.
        SaveGameManager.I.Save(true, true, true);
        Assert.False(File.Exists(MainPath));

        gamedata.Save();
        Assert.False(gamedata.DataChanged);
        Assert.False(File.Exists(Data.PathOf(SaveGameManager.OPTIONAL_SAVE_NAME))); // nothing registers as optional
    }

    [Fact]
    public void Text_scrambled_to_base64_reads_back()
    {
        SaveGameManager manager = SaveGameManager.I;

        // The é takes more than one byte in UTF-8, so a conversion that treats characters as
        // single bytes would fail here.
        Assert.Equal("héllo {json}", manager.EncryptBase64ToString(manager.StringToEncryptBase64("héllo {json}")));
        // Invalid base64 gives an empty string and a logged error, not an exception to the caller.
        Assert.Equal("", manager.EncryptBase64ToString("not base64!"));
        Assert.NotEmpty(Logs.Errors);
    }
}
