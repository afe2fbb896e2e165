using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>A save made in play (a life, a card, a death) writes the usual text and makes little garbage doing it.</summary>
public class SaveInPlayTests : SaveTestBase
{
    /// <summary>The temporary file's stream and the serialiser's own bookkeeping (about 540 B here, 9 KB before).</summary>
    private const long MostBytesASave = 1024;

    [Fact]
    public void A_save_writes_the_records_text_in_the_outer_record_built_in_kept_buffers()
    {
        Gamedata gamedata = SavedGame(coin: 50);
        int coin = 50;
        long bytes = Allocations.Steady(() => gamedata.Coin = ++coin);

        string expected = JsonRecords.Serialize(new SaveFileContent
        {
            _keys = { Gamedata.SaveName },
            _values = { JsonRecords.SerializeObject(gamedata.GetData()) },
        });
        Assert.Equal(expected, SaveFiles.Decode(MainPath, DeviceId));
        Assert.Equal(coin, CoinIn(MainPath));
        Assert.True(bytes <= MostBytesASave, $"a save made {bytes} B");
    }
}
