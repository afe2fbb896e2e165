using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace EmberIsles.Desktop.Tracing;

/// <summary>
/// The process's resident memory now and at its peak, read for every trace line. On Linux it reads
/// <c>/proc/self/status</c> through one kept handle into one kept buffer, because asking <see cref="Process"/>
/// makes a few kilobytes of objects each time, and a trace of every frame would then fill the young generation and
/// cause the very collections it is there to show. Elsewhere, or if that file cannot be read, it asks
/// <see cref="Process"/>.
/// </summary>
public sealed class ResidentMemory : IDisposable
{
    private const string StatusPath = "/proc/self/status";
    private const int BufferBytes = 4096;
    private const long BytesPerKibibyte = 1024;
    private static readonly byte[] ResidentKey = "VmRSS:"u8.ToArray();
    private static readonly byte[] PeakKey = "VmHWM:"u8.ToArray();

    private readonly byte[] buffer = new byte[BufferBytes];
    private SafeFileHandle? status;

    public ResidentMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { status = File.OpenHandle(StatusPath); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { status = null; }
    }

    /// <summary>Resident bytes now and the most ever resident.</summary>
    public (long Resident, long Peak) Read()
    {
        if (status is not null)
        {
            try
            {
                int length = RandomAccess.Read(status, buffer, 0);
                ReadOnlySpan<byte> text = buffer.AsSpan(0, length);
                long resident = KibibytesAfter(text, ResidentKey), peak = KibibytesAfter(text, PeakKey);
                if (resident >= 0 && peak >= 0) return (resident * BytesPerKibibyte, peak * BytesPerKibibyte);
            }
            catch (IOException) { }
            // A status file of another shape, or one that stopped being readable: ask the slower way from now on.
            status.Dispose();
            status = null;
        }
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64, process.PeakWorkingSet64);
    }

    /// <summary>The number after <paramref name="key"/> on its line ("VmRSS:   123456 kB"), or -1.</summary>
    public static long KibibytesAfter(ReadOnlySpan<byte> text, ReadOnlySpan<byte> key)
    {
        int at = text.IndexOf(key);
        if (at < 0) return -1;
        int i = at + key.Length;
        while (i < text.Length && (text[i] == (byte)' ' || text[i] == (byte)'\t')) i++;
        long value = 0;
        int start = i;
        for (; i < text.Length && text[i] >= (byte)'0' && text[i] <= (byte)'9'; i++) value = value * 10 + (text[i] - (byte)'0');
        return i > start ? value : -1;
    }

    public void Dispose()
    {
        status?.Dispose();
        status = null;
    }
}
