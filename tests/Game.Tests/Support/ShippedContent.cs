namespace EmberIsles.Game.Tests.Support;

/// <summary>The repository's content folder, found by walking up from the test binaries to the solution file.</summary>
public static class ShippedContent
{
    public static string Folder { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "EmberIsles.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("The repository root (EmberIsles.slnx) is not above the test folder.");
    }
}
