using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>A save the device can no longer read is kept aside for good, and the fresh game saves beside it.</summary>
public class OtherDeviceTests : SaveTestBase
{
    [Fact]
    public void A_changed_device_identifier_keeps_the_old_files_aside_through_any_number_of_sessions()
    {
        SavedGame(coin: 50).Coin = 70;
        byte[] oldMain = File.ReadAllBytes(MainPath), oldBackup = File.ReadAllBytes(BackupPath);

        Device.DeviceIdentifier = "a-new-device-id";
        for (int session = 0; session < 3; session++)
        {
            Restart();
            Gamedata fresh = StartGame();
            fresh.Coin += 1;
            fresh.Sound = !fresh.Sound;
        }

        string mainAside = Data.PathOf(KeptAside(SaveFiles.Main, 1));
        string backupAside = Data.PathOf(KeptAside(SaveFiles.Backup, 1));
        Assert.Equal(oldMain, File.ReadAllBytes(mainAside));
        Assert.Equal(oldBackup, File.ReadAllBytes(backupAside));
        Assert.Equal(3, CoinIn(MainPath, "a-new-device-id"));
        Assert.Contains(Logs.Warnings, line => line.Contains($"kept as '{mainAside}'"));
        // Once the old identifier is back, the kept file is the player's progress, readable as it was.
        Assert.Equal(70, CoinIn(mainAside));
    }

    [Fact]
    public void A_second_unreadable_save_is_kept_under_the_next_free_name()
    {
        SaveFiles.Write(MainPath, "{}", "first-device");
        Restart();
        StartGame().Coin = 1;
        SaveFiles.Write(MainPath, "{}", "second-device");
        Restart();
        StartGame();

        Assert.Contains(KeptAside(SaveFiles.Main, 1), Files());
        Assert.Contains(KeptAside(SaveFiles.Main, 2), Files());
    }
}
