using System.Runtime.InteropServices;

namespace Tidewick.Desktop;

/// <summary>What the window's GL can do, asked of it once its context is current.</summary>
static class GlLimits
{
    const uint MaxViewportDims = 0x0D3A;

    delegate void GetIntegers(uint name, [Out] int[] values);

    /// <returns>The least of the widest and the tallest viewport that GL takes, or 0 when it cannot be asked.</returns>
    public static int WidestViewport()
    {
        var address = Sdl.GetProcAddress("glGetIntegerv");
        if (address == 0)
            return 0;
        var dimensions = new int[2];
        Marshal.GetDelegateForFunctionPointer<GetIntegers>(address)(MaxViewportDims, dimensions);
        return Math.Min(dimensions[0], dimensions[1]);
    }
}
