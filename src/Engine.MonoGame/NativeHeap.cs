using System.Runtime.InteropServices;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// The C heap under the window: the software GL driver draws on a thread per core, and the C library gives every
/// such thread a heap of its own that keeps what it once held. Fewer heaps, trimmed after a scene switch, keep
/// resident memory to what is in use. Only glibc on Linux has these calls; elsewhere nothing is done.
/// </summary>
internal static class NativeHeap
{
    private const int ArenaMaxOption = -8; // M_ARENA_MAX
    private const int MaxArenas = 2;

    /// <summary>Call before the graphics device exists, so its threads share the few heaps.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(ArenaMaxOption, MaxArenas);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its heaps are its own business.
        }
    }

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
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
