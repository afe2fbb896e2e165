/*
 * Saves key-value stores to a temporary directory and reads them back through a new store on the
 * same directory, so that values must come from the file and not from memory. Other tests compare
 * the file byte for byte with what the JSON serializer gives for the same data, limit the memory a
 * repeated save takes, and start from a damaged file. Changes stay in memory until Save is called.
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
        // Setting a key under another kind drops the old value: below, the text is read back and
        // the whole number is 0 again.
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

    /// <summary>The file's layout as the JSON records write it: a save must give these bytes exactly.</summary>
    private sealed class RecordLayout
    {
        /// <summary>
        /// The field names are part of the expected text, so renaming one changes the bytes the
        /// store is compared with.
        /// </summary>
        public Dictionary<string, string> strings = new();
        public Dictionary<string, int> ints = new();
        public Dictionary<string, float> floats = new();
        public Dictionary<string, bool> bools = new();
    }

    [Fact]
    public void A_save_writes_what_the_json_records_write_to_the_byte()
    {
        using var folder = new TemporaryFolder();
        var store = new KeyValueStore(folder.Directory);
        var expected = new RecordLayout();
        (string Key, string Value)[] texts =
            [("name", "Ada"), ("", "empty key"), ("quote\"and\\back", "tab\tnew\nline\u0001"), ("é ü ß", "😀 <b>&'</b>")];
        // Store and expected record are filled side by side in the same order, since a byte
        // comparison also notices the order of keys.
        foreach ((string key, string value) in texts) { store.SetString(key, value); expected.strings[key] = value; }
        foreach ((string key, int value) in new[] { ("min", int.MinValue), ("max", int.MaxValue), ("zero", 0), ("level", 12) })
        { store.SetInt(key, value); expected.ints[key] = value; }
        // Covers very small and large values, negative zero, a repeating fraction and the three
        // values that JSON numbers cannot express. NaN is at index 6, hence the key "f6" read back
        // below.
        float[] decimals = [0.1f, 1e-10f, 3.4e38f, -0f, 2f, 1f / 3f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.Epsilon];
        for (int i = 0; i < decimals.Length; i++) { store.SetFloat($"f{i}", decimals[i]); expected.floats[$"f{i}"] = decimals[i]; }
        store.SetBool("on", true); expected.bools["on"] = true;
        store.SetBool("off", false); expected.bools["off"] = false;

        Assert.True(store.Save());

        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(JsonRecords.Serialize(expected)), File.ReadAllBytes(store.FilePath));
        // NaN equals nothing, itself included, so it is tested with IsNaN.
        Assert.True(float.IsNaN(new KeyValueStore(folder.Directory).GetFloat("f6")));
    }

    /// <summary>The file's name and handle: the text is built in a buffer kept from the save before.</summary>
    private const long MostBytesASaveAgain = 512;

    [Fact]
    public void A_save_again_writes_the_shorter_text_whole_and_makes_no_copy_of_it()
    {
        using var folder = new TemporaryFolder();
        var store = new KeyValueStore(folder.Directory);
        var expected = new RecordLayout();
        // Forty long entries make the first save large, so the kept buffer has grown and the file
        // is long before the short save follows.
        for (int i = 0; i < 40; i++) store.SetString($"long key {i}", new string('x', 40));
        store.Save();
        for (int i = 0; i < 40; i++) store.DeleteKey($"long key {i}");
        store.SetInt("fist_win_level_3", 1); expected.ints["fist_win_level_3"] = 1;

        // The smallest of three saves is judged, which leaves out costs that only the first one
        // has.
        long least = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(store.Save());
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Bytes left over from the long text, in the buffer or in the file, would break this
        // equality.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(JsonRecords.Serialize(expected)), File.ReadAllBytes(store.FilePath));
        Assert.True(least <= MostBytesASaveAgain, $"a save made {least} B");
    }

    [Fact]
    public void A_damaged_file_gives_defaults_and_is_replaced_on_the_next_save()
    {
        using var folder = new TemporaryFolder();
        folder.Directory.EnsureExists();
        // The text breaks off before the value, so it cannot be parsed.
        File.WriteAllText(folder.Directory.PathOf(KeyValueStore.DefaultFileName), "{\"ints\":{\"level\":");

        var store = new KeyValueStore(folder.Directory);
        // Asks for a default of 1, so the answer cannot be mistaken for the plain 0 of a missing
        // number.
        Assert.Equal(1, store.GetInt("level", 1));
        store.SetInt("level", 4);
        store.Save();

        Assert.Equal(4, new KeyValueStore(folder.Directory).GetInt("level"));
        Assert.Single(Directory.GetFiles(folder.Path)); // no temporary file left behind
    }
}
