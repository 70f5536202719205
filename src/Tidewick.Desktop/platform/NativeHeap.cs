using System.Runtime.InteropServices;

namespace Tidewick.Desktop;

/// <summary>
/// The C library's heap, where GL keeps textures and Skia paints. On Linux it keeps what was freed for later, so that a page of
/// the atlas dropped and another made grow the process for good; handing the free memory back keeps it the same size.
/// </summary>
static class NativeHeap
{
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Trim(0);
        }
        catch (EntryPointNotFoundException fault)
        {
            // Not every C library on Linux has it, and memory merely stays as large as it was.
            Log.Caught(fault);
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int Trim(nuint pad);
}
