/*
 * Recreates on disk what a kill in the middle of a save leaves behind, then restarts and checks
 * which copy is read. The coins identify the copies: 50 in the backup, 70 in the main file and 95
 * in the temporary file. A complete temporary file wins, and loading it also finishes the
 * interrupted save; a torn one is passed over.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>A kill mid-save: the newest complete copy is the one read, and the log says which one it was.</summary>
public class InterruptedSaveTests : SaveTestBase
{
    public enum Damage { Truncated, ZeroFilled, Missing }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.ZeroFilled)]
    [InlineData(Damage.Missing)]
    public void A_complete_tmp_left_by_a_kill_is_newer_than_the_backup_and_is_read(Damage damage)
    {
        SavedGame(coin: 50).Coin = 70;
        byte[] main = File.ReadAllBytes(MainPath);
        WriteSave(TemporaryPath, RecordWithCoin(95)); // the win's coins, written completely before the kill
        // Truncated keeps the first half of the bytes, and ZeroFilled keeps the length but no
        // content.
        if (damage == Damage.Missing) File.Delete(MainPath);
        else File.WriteAllBytes(MainPath, damage == Damage.Truncated ? main[..(main.Length / 2)] : new byte[main.Length]);

        Restart();

        Assert.Equal(95, StartGame().Coin);
        Assert.Contains(Logs.Warnings, line => line.Contains(Temporary) && line.Contains("newest complete copy"));
        Assert.Equal(95, CoinIn(MainPath)); // the interrupted save is finished on disk
        Assert.False(File.Exists(TemporaryPath));
        Assert.Equal(50, CoinIn(BackupPath)); // a damaged main never becomes the backup
    }

    [Fact]
    public void A_kill_before_the_rotation_finishes_the_save_and_keeps_the_previous_one_as_backup()
    {
        SavedGame(coin: 50).Coin = 70;
        // The main file is intact here, so finishing the save rotates its 70 into the backup,
        // replacing the 50.
        WriteSave(TemporaryPath, RecordWithCoin(95));

        Restart();

        Assert.Equal(95, StartGame().Coin);
        Assert.Equal(95, CoinIn(MainPath));
        Assert.Equal(70, CoinIn(BackupPath));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.0)]
    [InlineData(-1.0)] // zero-filled
    public void A_torn_tmp_is_passed_over_and_the_main_file_is_read(double keep)
    {
        SavedGame(coin: 50).Coin = 70;
        // Encodes the record by hand, as JSON in the wrapper and then XOR with the device id,
        // because the bytes must be in memory to be cut.
        byte[] whole = SaveFiles.Xor(System.Text.Encoding.UTF8.GetBytes(
            JsonRecords.Serialize(new SaveFileContent { _keys = { Gamedata.SaveName }, _values = { RecordWithCoin(95) } })), DeviceId);
        // A negative share selects zeros of full length; 0.5 keeps the first half and 0.0 leaves
        // an empty file.
        File.WriteAllBytes(TemporaryPath, keep < 0 ? new byte[whole.Length] : whole[..(int)(whole.Length * keep)]);

        Restart();

        Assert.Equal(70, StartGame().Coin);
        Assert.Contains(Logs.Of(LogLevel.Info), line => line.Contains($"Save read from '{SaveFiles.Main}'"));
    }
}
