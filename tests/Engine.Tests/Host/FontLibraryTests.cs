/*
 * Exercises FontLibrary and FontTextMeasurer on font files from disk. The measuring test uses the
 * installed faces and compares sizes relative to each other, so it does not depend on exact glyph
 * widths. The damage test writes broken files into a temporary folder, which xUnit's new class
 * instance per test creates and Dispose deletes again.
 */
using EmberIsles.Engine.MonoGame;

namespace EmberIsles.Engine.Tests.Host;

/// <summary>The real faces measure text without a window; damaged files are refused with one error line.</summary>
[Collection(ProcessLogCollection.Name)]
public sealed class FontLibraryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ember-font-library-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Measures_grow_with_text_and_size_and_bold_is_wider()
    {
        // Leaving early counts as a pass, so on a machine without the regular face none of the
        // checks below run.
        if (!File.Exists(Path.Combine(HostOptions.DefaultFontDirectory, FontLocator.RegularFileName))) return; // no system font here
        using FontLibrary fonts = FontLibrary.Load(HostOptions.DefaultFontDirectory)!;
        var measurer = new FontTextMeasurer(fonts);

        var small = measurer.Measure("Ember Isles", 20f, false);
        var large = measurer.Measure("Ember Isles", 40f, false);
        var bold = measurer.Measure("Ember Isles", 20f, true);
        var longer = measurer.Measure("Ember Isles forever", 20f, false);

        // Doubling the size should about double both measures; the margins leave room for
        // rounding, and height gets the wider one.
        Assert.InRange(large.X / small.X, 1.9f, 2.1f);
        Assert.InRange(large.Y / small.Y, 1.8f, 2.2f);
        Assert.True(bold.X > small.X);
        Assert.True(longer.X > small.X);
        Assert.Equal(0f, measurer.Measure("", 20f, false).X);
        Assert.InRange(fonts.BaselineRatio, 0.6f, 1.0f);
        // Between whole pixel sizes the width is scaled from the nearest one, so it lands between its neighbours.
        float between = (small.X + measurer.Measure("Ember Isles", 21f, false).X) * 0.5f;
        // Allows 3 % either side of the mean of the widths at 20 and 21.
        Assert.InRange(measurer.Measure("Ember Isles", 20.5f, false).X, between * 0.97f, between * 1.03f);
    }

    [Fact]
    public void A_damaged_font_file_gives_no_library_and_an_error_line()
    {
        // Both files exist under the expected names, so locating them succeeds and the failure has
        // to come from reading their contents.
        File.WriteAllBytes(Path.Combine(folder, FontLocator.RegularFileName), new byte[] { 1, 2, 3, 4 });
        File.WriteAllBytes(Path.Combine(folder, FontLocator.BoldFileName), new byte[] { 1, 2, 3, 4 });
        var errors = new List<string>();
        // The log is shared by the whole process, so only errors that mention this test's own
        // folder are kept, and the lock covers messages arriving from other threads.
        Log.Sink sink = (level, message) => { if (level == LogLevel.Error && message.Contains(folder)) lock (errors) errors.Add(message); };
        Log.AddSink(sink);
        try
        {
            Assert.Null(FontLibrary.Load(folder));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        // Two broken faces still give one error line, not one for each file.
        Assert.Single(errors);
    }
}
