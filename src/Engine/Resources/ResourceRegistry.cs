namespace EmberIsles.Engine;

/// <summary>
/// Resources by path: builders registered under a path make entities (screens, templates); data files are
/// read from the content folder.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Func<Runtime, Transform?, Entity>> builders = new(StringComparer.Ordinal);

    public string ContentDirectory { get; }

    internal ResourceRegistry(Runtime runtime, string contentDirectory)
    {
        this.runtime = runtime;
        ContentDirectory = contentDirectory;
    }

    public void Register(string path, Func<Runtime, Transform?, Entity> build) => builders[path] = build;

    public bool Exists(string path) => builders.ContainsKey(path);

    /// <summary>Builds a new entity from the builder at <paramref name="path"/>, or returns null when none is registered.</summary>
    public Entity? Instantiate(string path, Transform? parent = null) =>
        builders.TryGetValue(path, out var build) ? build(runtime, parent) : null;

    /// <summary>Full path of a content file, refusing paths that climb out of the content folder.</summary>
    public string ContentPath(string relativePath)
    {
        string root = Path.GetFullPath(ContentDirectory);
        string full = Path.GetFullPath(Path.Combine(root, relativePath));
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"Content path '{relativePath}' leaves the content folder.", nameof(relativePath));
        return full;
    }

    public string? ReadText(string relativePath)
    {
        string path = ContentPath(relativePath);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
