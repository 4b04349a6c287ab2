using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Platform;

/// <summary>A big native buffer, such as a drawing's raster, goes back to the system when it is freed, every time.</summary>
[Collection(InProcessWindow.Name)]
public sealed class NativeHeapTests
{
    private const int Buffer = 24 << 20;

    [Fact]
    public void BigBuffersFreedOneAfterAnotherLeaveNoMemoryBehind()
    {
        if (!NativeHeap.GiveBackBigBuffers()) return;
        var before = Resident();
        for (var i = 0; i < 3; i++)
        {
            var p = Marshal.AllocHGlobal(Buffer);
            unsafe
            {
                new Span<byte>((void*)p, Buffer).Fill(1);
            }
            Marshal.FreeHGlobal(p);
        }
        var grown = Resident() - before;
        Assert.True(grown < Buffer / 3, $"{grown >> 20} MB stayed behind");
    }

    private static long Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
