using System.Runtime.InteropServices;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// The C heap under the window: the software GL driver draws on a thread per core, and the C library keeps what
/// those threads once held for them. Trimmed after a scene switch, resident memory comes back to what is in use.
/// Only glibc on Linux has the call; elsewhere nothing is done.
/// </summary>
internal static class NativeHeap
{
    /// <summary>Gives memory the C heap holds but does not use back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its heap is its own business.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
