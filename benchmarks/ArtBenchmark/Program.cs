/*
 * Times ArtKit.Load without and with its cache folder, then compares reading the same page pixels
 * back from raw, deflate and PNG files. Main picks a path by its arguments: write a preview, take
 * one measurement and print it, or do the full run. The full run starts this same program again
 * for single measurements and parses what it prints, so that path must write nothing but the
 * number to standard output. Steps depend on their order, because each cold load leaves behind the
 * cache that the next warm load reads.
 */
using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using SkiaSharp;

namespace EmberIsles.ArtBenchmark;

/// <summary>
/// Start-up cost of the art kit: a cold start (no cache: every painter runs) and a warm start (cache present),
/// each measured in a fresh process the way the game meets it, then repeated in this process once code is warm.
/// Also compares the cache format with the alternatives it was chosen over.
/// <code>dotnet run --project benchmarks/ArtBenchmark -c Release
/// dotnet run --project benchmarks/ArtBenchmark -c Release -- --preview art-preview</code>
/// </summary>
public static class Program
{
    /// <summary>
    /// Used for the in-process loads and for each file format. Keep it at least 1, as Min and
    /// Median fail on an empty list, and odd, so that Median has a true middle value.
    /// </summary>
    private const int Repeats = 7;
    private const string OnceOption = "--once";

    public static int Main(string[] args)
    {
        // Messages go to standard error because the parent process parses the standard output of a
        // measuring child as a number.
        Log.AddSink((level, message) => { if (level != LogLevel.Info) Console.Error.WriteLine($"{level}: {message}"); });
        if (args.Length == 2 && args[0] == "--preview")
        {
            SpriteLibrary library = ArtKitPreview.WriteAll(args[1]);
            Console.WriteLine($"Wrote {library.Pages.Count} page(s) and {ArtKitPreview.ContactSheetFileName} for {library.Count} sprites to {Path.GetFullPath(args[1])}");
            return 0;
        }
        if (args.Length == 2 && args[0] == OnceOption)
        {
            // The culture must match the one InFreshProcess parses with: a decimal comma, as in
            // 12,3, would be read there as 123.
            Console.WriteLine(Measure(args[1]).ToString("F1", CultureInfo.InvariantCulture));
            return 0;
        }
        if (args.Length != 0)
        {
            Console.Error.WriteLine("usage: ArtBenchmark [--preview FOLDER]");
            return 2;
        }

        string root = Path.Combine(Path.GetTempPath(), $"ember-art-benchmark-{Environment.ProcessId}");
        try
        {
            Run(root);
        }
        finally
        {
            // The folder may be missing if the run failed early; deleting it unchecked would then
            // throw and hide the first error.
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        return 0;
    }

    private static void Run(string root)
    {
        string cache = Path.Combine(root, "art-cache");
        Console.WriteLine($"Art kit start-up ({Environment.ProcessorCount} cores, kit version {ArtKit.ArtKitVersion})");

        // No cache exists yet, so this call is the cold one, and the call after it finds the cache
        // this one wrote.
        double freshCold = InFreshProcess(cache);
        double freshWarm = InFreshProcess(cache);
        Console.WriteLine($"  fresh process, cold (empty cache):  {freshCold,8:F1} ms");
        Console.WriteLine($"  fresh process, warm (cache present): {freshWarm,7:F1} ms");

        var cold = new List<double>();
        var warm = new List<double>();
        for (int i = 0; i < Repeats; i++)
        {
            // Makes the next load cold again. The first pass deletes the cache left by the child
            // processes, and later passes the one left by the previous pass.
            Directory.Delete(cache, recursive: true);
            cold.Add(Measure(cache));
            warm.Add(Measure(cache));
        }
        Console.WriteLine($"  in process, cold:  median {Median(cold),7:F1} ms  best {cold.Min(),7:F1} ms  ({Repeats} runs)");
        Console.WriteLine($"  in process, warm:  median {Median(warm),7:F1} ms  best {warm.Min(),7:F1} ms");

        SpriteLibrary library = ArtKit.Load(cache);
        long bytes = Directory.GetFiles(cache).Sum(file => new FileInfo(file).Length);
        Console.WriteLine($"  {library.Count} sprites on {library.Pages.Count} page(s), cache {bytes / 1024.0 / 1024.0:F1} MB");
        CompareFormats(library, root);
    }

    /// <summary>Milliseconds for one <see cref="ArtKit.Load(string)"/>, pages ready to hand to the renderer.</summary>
    private static double Measure(string cache)
    {
        var clock = Stopwatch.StartNew();
        SpriteLibrary library = ArtKit.Load(cache);
        double milliseconds = clock.Elapsed.TotalMilliseconds;
        // Keeps the library reachable until the clock has been read, so it cannot be collected
        // during the measurement.
        GC.KeepAlive(library);
        return milliseconds;
    }

    /// <summary>
    /// The child's own clock covers only the load, including the JIT work it causes, and not the
    /// start of the process. A child that prints no number makes the parse throw.
    /// </summary>
    private static double InFreshProcess(string cache)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("No path to this program.");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the dotnet host when this is a framework-dependent .dll.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        // Main matches exactly two arguments in this order; under the dotnet host the assembly
        // path has to come before them.
        start.ArgumentList.Add(OnceOption);
        start.ArgumentList.Add(cache);
        using Process child = Process.Start(start) ?? throw new InvalidOperationException("Could not start the measuring process.");
        // Read before waiting: a child that fills the output pipe would block, and waiting for it
        // first would never end.
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return double.Parse(output.Trim(), CultureInfo.InvariantCulture);
    }

    /// <summary>Reading the pages back as raw RGBA (what the cache does) against PNG and deflate files of the same pixels.</summary>
    private static void CompareFormats(SpriteLibrary library, string root)
    {
        // Lies beside the cache folder, not in it, and goes when Main deletes the root.
        string folder = Path.Combine(root, "formats");
        Directory.CreateDirectory(folder);
        var raw = new List<string>();
        var png = new List<string>();
        var deflate = new List<string>();
        for (int p = 0; p < library.Pages.Count; p++)
        {
            Texture page = library.Pages[p];
            raw.Add(Path.Combine(folder, $"page-{p}.rgba"));
            File.WriteAllBytes(raw[^1], page.Pixels);
            png.Add(Path.Combine(folder, $"page-{p}.png"));
            var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (SKImage image = SKImage.FromPixelCopy(info, page.Pixels))
            using (SKData data = image.Encode(SKEncodedImageFormat.Png, 100))
            using (FileStream file = File.Create(png[^1]))
                data.SaveTo(file);
            deflate.Add(Path.Combine(folder, $"page-{p}.deflate"));
            // Disposal runs in reverse, so the compressor writes its last block before the file
            // closes.
            using (FileStream file = File.Create(deflate[^1]))
            using (var zip = new ZLibStream(file, CompressionLevel.Fastest))
                zip.Write(page.Pixels);
        }

        Console.WriteLine("  cache format, reading every page back (best of runs):");
        Report("raw RGBA (used)", raw, path => File.ReadAllBytes(path).Length);
        Report("deflate, fastest", deflate, path =>
        {
            using FileStream file = File.OpenRead(path);
            using var zip = new ZLibStream(file, CompressionMode.Decompress);
            using var pixels = new MemoryStream();
            zip.CopyTo(pixels);
            return (int)pixels.Length;
        });
        Report("PNG via Skia", png, path =>
        {
            using SKBitmap bitmap = SKBitmap.Decode(path);
            return bitmap.ByteCount;
        });
    }

    private static void Report(string name, List<string> files, Func<string, int> read)
    {
        var times = new List<double>();
        for (int i = 0; i < Repeats; i++)
        {
            var clock = Stopwatch.StartNew();
            foreach (string file in files) read(file);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        long bytes = files.Sum(file => new FileInfo(file).Length);
        Console.WriteLine($"    {name,-18} {times.Min(),7:F1} ms  {bytes / 1024.0 / 1024.0,6:F1} MB on disk");
    }

    /// <summary>
    /// Sorts a copy and takes the middle: seven values give index 3, the fourth smallest. An even
    /// count would give the upper of the two middle values.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(value => value).ToList();
        return sorted[sorted.Count / 2];
    }
}
