/*
 * Checks that CommandLineParser turns an argument array into CommandLineOptions, leaves defaults
 * where nothing is given, and refuses bad input with a UsageException whose one-line message names
 * the argument. A last test covers how DesktopPaths picks the default data directory from an
 * environment value and the home folder.
 */
using EmberIsles.Desktop;
using EmberIsles.Desktop.CommandLine;

namespace EmberIsles.Engine.Tests.Host;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        // Mixes "--name value" with "--name=value". The value -7 must be taken as the seed
        // although it begins with a dash, and --screenshot may be repeated.
        CommandLineOptions o = CommandLineParser.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--headless", "--frames=120", "--input", "s.txt", "--screenshot", "60:/tmp/a.png",
            "--screenshot=90:shots/b:c.png", "--seed", "-7", "--trace", "t.jsonl", "--trace-every", "10", "--log", "x.log",
            "--preview-world=4",
        });
        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.True(o.Headless);
        Assert.Equal(120, o.Frames);
        Assert.Equal("s.txt", o.InputFile);
        // Only the first colon separates frame from path, so "90:shots/b:c.png" keeps the second
        // colon in its path.
        Assert.Equal(new[] { (60L, "/tmp/a.png"), (90L, "shots/b:c.png") }, o.Screenshots.Select(s => (s.Frame, s.Path)));
        Assert.Equal(-7, o.Seed);
        Assert.Equal("t.jsonl", o.TraceFile);
        Assert.Equal(10, o.TraceEvery);
        Assert.Equal("x.log", o.LogFile);
        Assert.Equal(4, o.PreviewWorld);
        Assert.False(o.Help);
    }

    [Fact]
    public void Nothing_given_leaves_defaults()
    {
        CommandLineOptions o = CommandLineParser.Parse(Array.Empty<string>());
        // Null means "not given", which keeps an absent seed distinct from a seed of 0.
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
        Assert.Null(o.PreviewWorld);
        Assert.False(o.Headless);
        Assert.Empty(o.Screenshots);
        Assert.Equal(CommandLineOptions.DefaultTraceEvery, o.TraceEvery);
    }

    /// <summary>
    /// The first value is split at spaces into arguments, so "--frames" alone tests a missing value
    /// and "--frames --headless" an option standing where the value belongs. 99999999999 is beyond
    /// the range of int. With the 4 accepted above, the refused 5 and -1 mark the limits of
    /// --preview-world.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames -5", "--frames")]
    [InlineData("--frames 1.5", "--frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames --headless", "--frames")]
    [InlineData("--trace-every 0", "--trace-every")]
    [InlineData("--trace-every 99999999999", "--trace-every")]
    [InlineData("--seed ten", "--seed")]
    [InlineData("--seed 99999999999", "--seed")]
    [InlineData("--screenshot 60", "--screenshot")]
    [InlineData("--screenshot :a.png", "--screenshot")]
    [InlineData("--screenshot 60:", "--screenshot")]
    [InlineData("--screenshot x:a.png", "--screenshot")]
    [InlineData("--headless=yes", "--headless")]
    [InlineData("--preview-world 5", "--preview-world")]
    [InlineData("--preview-world -1", "--preview-world")]
    [InlineData("play", "play")]
    [InlineData("-h", "-h")]
    public void A_bad_argument_names_itself(string commandLine, string named)
    {
        var bad = Assert.Throws<UsageException>(() => CommandLineParser.Parse(commandLine.Split(' ')));
        Assert.Contains(named, bad.Message);
        Assert.DoesNotContain('\n', bad.Message);
    }

    /// <summary>
    /// The XDG value counts only when it is an absolute path; null, empty and relative values fall
    /// back to .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/u", "/xdg/EmberIsles")]
    [InlineData(null, "/home/u", "/home/u/.local/share/EmberIsles")]
    [InlineData("", "/home/u", "/home/u/.local/share/EmberIsles")]
    [InlineData("relative/dir", "/home/u", "/home/u/.local/share/EmberIsles")]
    public void Data_directory_follows_the_desktop_convention(string? xdgDataHome, string home, string expected) =>
        Assert.Equal(expected, DesktopPaths.DefaultDataDirectory(xdgDataHome, home));
}
