using System.Runtime.InteropServices;

namespace EmberIsles.Desktop;

/// <summary>
/// A terminate signal or Ctrl+C asks the run to stop after the current frame, as closing the window does, so the
/// save, the closing trace line and the log line are written and the exit code is 0. A second signal while the
/// first is still being handled ends the process the system's way.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    public StopSignals()
    {
        foreach (PosixSignal signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT])
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // Not on this system: the signal keeps its default action.
            }
        }
    }

    /// <summary>Set from the signal's thread; the frame loop looks at it after every frame.</summary>
    public bool Requested => requested;

    /// <summary>The same request from inside the process (tests).</summary>
    public void Request() => requested = true;

    private void Handle(PosixSignalContext context)
    {
        if (requested) return; // the second one: default action
        requested = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
