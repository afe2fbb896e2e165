/*
 * Checks the process memory reader against .NET's own figure and its parser against sample status
 * text, where a missing key or number gives -1.
 */
using System.Diagnostics;
using System.Text;
using EmberIsles.Desktop.Tracing;

namespace EmberIsles.Engine.Tests.Host;

public sealed class ResidentMemoryTests
{
    [Fact]
    public void Reads_what_the_process_reports_and_allocates_nothing_once_warm()
    {
        using var memory = new ResidentMemory();
        // The first read may allocate while things are set up, so it happens before the
        // measurement.
        memory.Read();
        long before = GC.GetAllocatedBytesForCurrentThread();
        (long resident, long peak) = memory.Read();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        using var process = Process.GetCurrentProcess();
        // Memory use shifts between the two readings, so a factor of two either way is allowed.
        Assert.InRange(resident, process.WorkingSet64 / 2, process.WorkingSet64 * 2);
        Assert.True(peak >= resident, $"peak {peak} below resident {resident}");
        if (OperatingSystem.IsLinux()) Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("Name:\tgame\nVmHWM:\t  268400 kB\nVmRSS:\t  251000 kB\n", "VmRSS:", 251000)]
    [InlineData("VmHWM:\t12 kB\n", "VmHWM:", 12)]
    [InlineData("VmRSS:\t kB\n", "VmRSS:", -1)]
    [InlineData("VmSize:\t100 kB\n", "VmRSS:", -1)]
    public void Finds_the_number_after_its_key(string status, string key, long expected) =>
        Assert.Equal(expected, ResidentMemory.KibibytesAfter(Encoding.ASCII.GetBytes(status), Encoding.ASCII.GetBytes(key)));
}
