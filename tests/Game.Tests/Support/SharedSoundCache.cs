using EmberIsles.Game.Sound;

namespace EmberIsles.Game.Tests.Support;

/// <summary>
/// The shared sound bank writes its cache once per process, in the background, into the folder the first game
/// start names. Left to the first test that starts the game, that is the test's own data folder, deleted when the
/// test ends while the cache may still be being written: the write then fails, and its warning lands in whichever
/// test is running at that moment. So before any test runs, the bank is given a folder of this test process's own
/// that lasts the whole run (not one shared between runs: a run of another build writes other sounds there).
/// </summary>
public static class SharedSoundCache
{
    /// <summary>How long the end of the run waits for a write still going on before removing the folder.</summary>
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(30);

    private static readonly Lazy<string> folder = new(Pin);

    public static string Folder => folder.Value;

    public static void Use() => _ = folder.Value;

    private static string Pin()
    {
        string path = Path.Combine(Path.GetTempPath(), $"ember-game-tests-sound-cache-{Environment.ProcessId}");
        Task writing = SoundBank.Shared.UseCache(path);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            writing.Wait(ExitWait);
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        };
        return path;
    }
}
