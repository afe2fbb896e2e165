/*
 * Tests where DeviceInfo gets its identifier and how it reads a language from a locale name. The
 * identifier tests work in a temporary folder and pass the path of the machine id file, so they do
 * not depend on the computer they run on.
 */
namespace EmberIsles.Engine.Tests.Storage;

public class DeviceInfoTests
{
    [Fact]
    public void Without_a_machine_id_a_random_id_is_made_once_and_kept_in_the_data_directory()
    {
        using var folder = new TemporaryFolder();
        string missing = Path.Combine(folder.Path, "no-such-machine-id");

        string first = new DeviceInfo(folder.Directory, missing).Identifier;
        // A second instance has nothing in memory from the first, so an equal id must come from
        // the stored file.
        string again = new DeviceInfo(folder.Directory, missing).Identifier;

        Assert.Equal(32, first.Length);
        Assert.Equal(first, again);
        Assert.Equal(first, File.ReadAllText(folder.Directory.PathOf(DeviceInfo.IdentifierFileName)));
        // A different folder yields a different id, which shows that it is random and not derived
        // from the computer.
        using var other = new TemporaryFolder();
        Assert.NotEqual(first, new DeviceInfo(other.Directory, missing).Identifier);
    }

    [Theory]
    [InlineData("0123abcd\n", "0123abcd")]
    [InlineData("  \n", null)] // blank: falls back to the stored id
    public void A_readable_machine_id_is_used_trimmed(string content, string? expected)
    {
        using var folder = new TemporaryFolder();
        // File.WriteAllText does not create missing directories.
        folder.Directory.EnsureExists();
        string machineId = Path.Combine(folder.Path, "machine-id");
        File.WriteAllText(machineId, content);

        string id = new DeviceInfo(folder.Directory, machineId).Identifier;

        if (expected is null) Assert.Equal(File.ReadAllText(folder.Directory.PathOf(DeviceInfo.IdentifierFileName)), id);
        else
        {
            Assert.Equal(expected, id);
            // When the machine id is usable, no stored id may be left behind.
            Assert.False(folder.Directory.Exists(DeviceInfo.IdentifierFileName));
        }
    }

    /// <summary>
    /// The language is what comes before the underscore or dot. C, POSIX and an empty name carry
    /// none and give null.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt_BR", "pt")]
    [InlineData("tr", "tr")]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void Locale_names_give_their_language(string locale, string? expected) =>
        Assert.Equal(expected, DeviceInfo.LanguageOfLocale(locale));
}
