namespace EmberIsles.Engine.Tests.Animation;

/// <summary>
/// Tests that log warnings on purpose run on their own, after the parallel ones, so tests elsewhere that listen to
/// the process-wide log hear only their own lines.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogWritingCollection
{
    public const string Name = "Writes warnings to the log";
}
