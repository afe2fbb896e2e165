namespace EmberIsles.Engine;

/// <summary>A skeleton file that cannot be used: unreadable, not JSON, or inconsistent. The message names the file and the fault.</summary>
public sealed class SkeletonFormatException : Exception
{
    public string FileName { get; }
    public string Problem { get; }

    public SkeletonFormatException(string source, string problem, Exception? inner = null)
        : base($"{source}: {problem}", inner)
    {
        FileName = source;
        Problem = problem;
    }
}
