/*
 * Saving goes through Gamedata's setters, each of which writes a save when its value changes, and
 * the main and backup files are then compared with what the last good write left. A directory
 * placed at the temporary file's path makes a write fail; deleting it lets the next one through.
 * Restart followed by StartGame plays the next launch on the same data directory.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>The new file is written and flushed before anything rotates; a failing write keeps the last good save.</summary>
public class WriteOrderTests : SaveTestBase
{
    [Fact]
    public void A_write_that_fails_leaves_both_files_as_they_were_logs_one_error_and_the_next_save_writes_everything()
    {
        Gamedata gamedata = SavedGame(coin: 50);
        // SavedGame leaves 50 in the main file, so this save moves 50 to the backup and puts 70 in
        // the main file.
        gamedata.Coin = 70;
        byte[] main = File.ReadAllBytes(MainPath), backup = File.ReadAllBytes(BackupPath);
        Directory.CreateDirectory(TemporaryPath); // the new copy cannot be written (as on a full disk)
        Logs.Clear();

        gamedata.Coin = 80;
        gamedata.Sound = false;

        Assert.Equal(main, File.ReadAllBytes(MainPath));
        Assert.Equal(backup, File.ReadAllBytes(BackupPath));
        // Two saves failed above, for the coins and for the sound, yet one error is logged for the
        // pair.
        string error = Assert.Single(Logs.Errors);
        Assert.StartsWith("The game could not be saved: ", error);

        Directory.Delete(TemporaryPath);
        gamedata.Music = false;
        string inner = InnerOf(SaveFiles.Decode(MainPath, DeviceId));
        Assert.Contains("\"coin\":80", inner);
        Assert.Contains("\"sound\":false,\"music\":false", inner);
        // The backup gets 70, the last record that reached the main file; 80 was held only in
        // memory until this write.
        Assert.Equal(70, CoinIn(BackupPath));
        Assert.DoesNotContain(Temporary, Files());
    }

    [Fact]
    public void A_failed_write_still_pending_at_quit_is_retried_by_the_next_save_call()
    {
        Gamedata gamedata = SavedGame(coin: 50);
        Directory.CreateDirectory(TemporaryPath);
        gamedata.Coin = 80;
        Directory.Delete(TemporaryPath);

        // No setter runs after the directory is gone, so the 80 reaches the disk only because this
        // call retries it.
        SaveGameManager.I.Save(true, true, true); // what quitting does

        Assert.Equal(80, CoinIn(MainPath));
    }

    [Fact]
    public void Two_failing_writes_in_a_row_still_leave_the_last_good_save_for_the_next_launch()
    {
        Gamedata gamedata = SavedGame(coin: 50);
        gamedata.Coin = 70;
        Directory.CreateDirectory(TemporaryPath);
        gamedata.Coin = 80;
        gamedata.Coin = 90;
        Directory.Delete(TemporaryPath);

        Restart();

        // A rotation during either failed write would have moved the 70 out of the main file.
        Assert.Equal(70, StartGame().Coin);
    }

    [Fact]
    public void An_empty_device_identifier_writes_nothing_moves_nothing_and_reads_fresh_defaults()
    {
        SavedGame(coin: 5);
        byte[] saved = File.ReadAllBytes(MainPath);

        Device.DeviceIdentifier = "";
        Restart();
        // With no key the existing file is not read, so the game starts from defaults, with 0
        // coins instead of 5.
        Gamedata keyless = StartGame();
        Assert.Equal(0, keyless.Coin);
        Assert.Contains(Logs.Errors, line => line.Contains("device identifier is empty"));

        Logs.Clear();
        keyless.Coin = 40;
        Assert.Equal(saved, File.ReadAllBytes(MainPath));
        Assert.Contains(Logs.Errors, line => line.Contains("device identifier is empty"));

        // Back on a device with an identifier the progress is all there.
        Device.DeviceIdentifier = DeviceId;
        Restart();
        Assert.Equal(5, StartGame().Coin);
    }
}
