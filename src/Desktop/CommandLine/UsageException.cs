namespace EmberIsles.Desktop.CommandLine;

/// <summary>A bad command line or script: its message is the one line the player sees, and the exit code is 2.</summary>
public sealed class UsageException(string message) : Exception(message);
