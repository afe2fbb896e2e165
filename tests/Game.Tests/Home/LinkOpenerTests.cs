/*
 * Swaps the static LinkOpener.Opener for a recorder, so no browser starts and the test can see
 * whether a Uri was handed over.
 */
namespace EmberIsles.Game.Tests.Home;

/// <summary>Only a whole web address is handed to the browser, as an address.</summary>
public class LinkOpenerTests : Support.GameTestBase
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("  http://example.org/terms ", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org/privacy", false)]
    public void Only_http_and_https_addresses_are_opened(string address, bool opened)
    {
        Uri? handed = null;
        LinkOpener.Opener = uri => handed = uri;

        Assert.Equal(opened, LinkOpener.Open(address));
        Assert.Equal(opened, handed is not null);
        // A refused address logs exactly one warning; the blank one is left out of this check.
        if (!opened && address.Trim().Length > 0) Assert.Single(Logs.Warnings);
    }
}
