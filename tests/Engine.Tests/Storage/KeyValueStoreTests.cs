/*
 * Checks that KeyValueStore keeps values in memory until Save and that a second store on the same
 * folder reads them back with their kind. Each test works in its own TemporaryFolder, which
 * deletes itself when disposed, so stores do not see files from another test.
 */
namespace EmberIsles.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    [Fact]
    public void Values_survive_a_save_and_a_new_store_and_keep_their_kind()
    {
        using var folder = new TemporaryFolder();
        var store = new KeyValueStore(folder.Directory);
        store.SetString("name", "Ada");
        store.SetInt("level", 12);
        store.SetFloat("volume", 2f);
        store.SetBool("muted", true);
        store.SetInt("replaced", 1);
        // A key holds one kind at a time: setting text drops the earlier whole number, so GetInt
        // on this key later gives 0 and not 1.
        store.SetString("replaced", "now text");
        Assert.False(File.Exists(store.FilePath)); // nothing is written before Save
        Assert.True(store.Save());

        var reread = new KeyValueStore(folder.Directory);

        Assert.Equal("Ada", reread.GetString("name"));
        Assert.Equal(12, reread.GetInt("level"));
        Assert.Equal(2f, reread.GetFloat("volume"));
        Assert.Equal(0, reread.GetInt("volume")); // a decimal is not read back as a whole number
        Assert.True(reread.GetBool("muted"));
        Assert.Equal("now text", reread.GetString("replaced"));
        Assert.Equal(0, reread.GetInt("replaced"));
        Assert.Equal(-5, reread.GetInt("missing", -5));
        Assert.False(reread.HasKey("missing"));
    }

    [Fact]
    public void A_damaged_file_gives_defaults_and_is_replaced_on_the_next_save()
    {
        using var folder = new TemporaryFolder();
        // WriteAllText does not create folders, so the directory must exist before the cut-off
        // JSON is planted.
        folder.Directory.EnsureExists();
        File.WriteAllText(folder.Directory.PathOf(KeyValueStore.DefaultFileName), "{\"ints\":{\"level\":");

        var store = new KeyValueStore(folder.Directory);
        // The broken file must not throw; the caller's default of 1 comes back as if the key were
        // absent.
        Assert.Equal(1, store.GetInt("level", 1));
        store.SetInt("level", 4);
        store.Save();

        Assert.Equal(4, new KeyValueStore(folder.Directory).GetInt("level"));
        Assert.Single(Directory.GetFiles(folder.Path)); // no temporary file left behind
    }
}
