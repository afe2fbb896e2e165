namespace EmberIsles.Engine.Tests.Host;

/// <summary>
/// Tests that write to or listen on the process-wide log run alone, so one test's warnings never land in
/// another's capture or trace.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessLogCollection
{
    public const string Name = "Process log";
}
