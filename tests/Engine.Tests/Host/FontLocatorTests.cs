/*
 * Checks which font files FontLocator picks and how loudly it reports a fallback. Each test lays
 * out small dummy files under its own temporary root, then calls Locate, which runs the locator
 * with a log sink attached and returns the choice together with the captured lines. Silence, a
 * warning and an error stand for the wanted font, a missing bold face and a missing folder.
 */
using EmberIsles.Engine.MonoGame;

namespace EmberIsles.Engine.Tests.Host;

[Collection(ProcessLogCollection.Name)]
public sealed class FontLocatorTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ember-fonts-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Creates the file with its parent folders and returns its full path. One zero byte is no
    /// font, so these tests rely on the locator choosing by file name without reading contents.
    /// </summary>
    private string Touch(string relative)
    {
        string path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new byte[] { 0 });
        return path;
    }

    private (FontFiles? Found, List<(LogLevel, string)> Lines) Locate(string directory, string systemRoot)
    {
        var lines = new List<(LogLevel, string)>();
        // Keeps only lines that mention this test's root, since the log is process-wide. A report
        // is therefore seen only if it names a path below that root.
        Log.Sink sink = (level, message) => { if (message.Contains(root)) lock (lines) lines.Add((level, message)); };
        Log.AddSink(sink);
        try { return (FontLocator.Locate(directory, systemRoot), lines); }
        finally { Log.RemoveSink(sink); }
    }

    [Fact]
    public void Both_faces_in_the_chosen_folder_are_used_quietly()
    {
        string regular = Touch("dejavu/DejaVuSans.ttf"), bold = Touch("dejavu/DejaVuSans-Bold.ttf");
        var (found, lines) = Locate(Path.Combine(root, "dejavu"), root);
        Assert.Equal(new FontFiles(regular, bold), found);
        Assert.Empty(lines);
    }

    [Fact]
    public void A_missing_bold_face_falls_back_to_the_regular_one_with_a_warning()
    {
        string regular = Touch("dejavu/DejaVuSans.ttf");
        var (found, lines) = Locate(Path.Combine(root, "dejavu"), root);
        // The regular file stands in for both faces, so callers still get two usable paths.
        Assert.Equal(new FontFiles(regular, regular), found);
        Assert.Equal(LogLevel.Warning, Assert.Single(lines).Item1);
    }

    [Fact]
    public void Without_the_face_a_system_font_is_taken_preferring_an_upright_sans_with_one_error_line()
    {
        // Both unwanted files come first in name order: folder a precedes b, and
        // "SomeSans-Bold.ttf" precedes "SomeSans.ttf". Taking the first file found would fail
        // here.
        Touch("system/a/Serif.ttf");
        Touch("system/b/SomeSans-Bold.ttf");
        string sans = Touch("system/b/SomeSans.ttf");
        var (found, lines) = Locate(Path.Combine(root, "missing"), Path.Combine(root, "system"));
        Assert.Equal(new FontFiles(sans, sans), found);
        var (level, message) = Assert.Single(lines);
        Assert.Equal(LogLevel.Error, level);
        // The message has to name the variable with which a user can point to another font folder.
        Assert.Contains(HostOptions.FontDirectoryVariable, message);
    }

    [Fact]
    public void With_no_font_anywhere_there_is_none_and_one_error_line()
    {
        // Neither folder was created, so this also covers a system root that does not exist.
        var (found, lines) = Locate(Path.Combine(root, "missing"), Path.Combine(root, "nowhere"));
        Assert.Null(found);
        Assert.Equal(LogLevel.Error, Assert.Single(lines).Item1);
    }
}
