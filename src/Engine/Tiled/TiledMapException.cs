namespace EmberIsles.Engine;

/// <summary>A level map that cannot be used: unreadable, not JSON, or not what the loader understands. The message names the file and the fault.</summary>
public sealed class TiledMapException : Exception
{
    public string FileName { get; }
    public string Problem { get; }

    public TiledMapException(string fileName, string problem, Exception? inner = null)
        : base($"{fileName}: {problem}", inner)
    {
        FileName = fileName;
        Problem = problem;
    }
}
