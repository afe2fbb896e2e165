using EmberIsles.Game.Art;

namespace EmberIsles.ArtBenchmark;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--preview")
        {
            SpriteLibrary library = ArtKitPreview.WriteAll(args[1]);
            Console.WriteLine($"Wrote {library.Pages.Count} page(s) and {ArtKitPreview.ContactSheetFileName} for {library.Count} sprites to {Path.GetFullPath(args[1])}");
            return 0;
        }
        if (args.Length >= 2 && args[0] == "--preview-world")
        {
            int? island = args.Length >= 3 && int.TryParse(args[2], out int chosen) ? chosen : null;
            EmberIsles.Game.WorldPreview.WriteAll(args[1], island);
            Console.WriteLine($"Wrote world previews to {Path.GetFullPath(args[1])}");
            return 0;
        }
        return 0;
    }
}
