/*
 * Damages the main save, or the optional store, after a good session and checks what the next
 * start reads. SavedGame followed by a second coin value leaves 70 in the main file and 50 in the
 * backup, so the balance after Restart and StartGame tells which file was used.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>A main file whose wrapper decodes but whose record cannot be used falls back to the backup.</summary>
public class DamagedRecordTests : SaveTestBase
{
    /// <summary>
    /// Covers a wrong type, a fraction, a null for a number, a record cut off in the middle, a JSON
    /// null and empty text.
    /// </summary>
    [Theory]
    [InlineData("""{"coin":"lots","currentLevel":2}""")]
    [InlineData("""{"coin":210.5,"currentLevel":2}""")]
    [InlineData("""{"coin":null,"currentLevel":2}""")]
    [InlineData("""{"coin":70,"currentLevel":2,"listSkinUnlock":[{"ID":""")]
    [InlineData("null")]
    [InlineData("")]
    public void A_main_file_whose_record_cannot_be_read_gives_the_backup_which_is_never_rotated_away(string inner)
    {
        SavedGame(coin: 50).Coin = 70;
        WriteSave(MainPath, inner);

        Restart();
        Gamedata restored = StartGame();
        Assert.Equal(50, restored.Coin);
        Assert.Contains(Logs.Warnings, line => line.Contains("restored from its backup"));

        // Two saves are needed: the first puts 55 in the main file, the second rotates it into the
        // backup and writes 60.
        restored.Coin = 55;
        restored.Coin = 60;
        Assert.Equal(60, CoinIn(MainPath));
        Assert.Equal(55, CoinIn(BackupPath));
        Assert.Contains(KeptAside(SaveFiles.Main, 1), Files()); // the damaged one, untouched
    }

    [Theory]
    [InlineData("""{"_keys":[],"_values":[]}""")]
    [InlineData("""{"_keys":["Other"],"_values":["{\"coin\":12}"]}""")]
    [InlineData("""{"_keys":["GameDataSave"],"_values":[]}""")]
    public void A_main_file_without_the_record_gives_the_backup(string outer)
    {
        SavedGame(coin: 50).Coin = 70;
        // Writes the outer wrapper directly, so the file decodes but its key and value lists are
        // empty, lack the game's key, or have the key without a value.
        SaveFiles.Write(MainPath, outer, DeviceId);

        Restart();

        Assert.Equal(50, StartGame().Coin);
    }

    [Fact]
    public void A_damaged_optional_store_is_an_error_that_names_it_and_the_progress_reads_as_ever()
    {
        SavedGame(coin: 50);
        File.WriteAllText(Data.PathOf(SaveGameManager.OPTIONAL_SAVE_NAME), "not a save");

        Restart();

        Assert.Equal(50, StartGame().Coin);
        Assert.StartsWith($"Save file '{SaveGameManager.OPTIONAL_SAVE_NAME}' does not decode", Assert.Single(Logs.Errors));
        Assert.Contains(KeptAside(SaveGameManager.OPTIONAL_SAVE_NAME, 1), Files());
    }
}
