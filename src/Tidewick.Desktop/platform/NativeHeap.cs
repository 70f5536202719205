using System.Runtime.InteropServices;

namespace Tidewick.Desktop;

/// <summary>
/// The C library's heap, where GL keeps textures and Skia paints. On Linux it keeps what was freed for later, so that a page of
/// the atlas dropped and another made grow the process for good; handing the free memory back keeps it the same size.
/// </summary>
static class NativeHeap
{
    /// <summary>
    /// A page of the atlas, a painted picture or a decoded image, and above it the C library maps each block by itself and
    /// unmaps it when freed. Left to itself, it raises that line to the largest block ever freed, after which every page and
    /// picture lands in its heap, and what is freed between them is seldom given back.
    /// </summary>
    const int LargeBlock = 1024 * 1024;

    /// <summary>
    /// The C library gives each thread that paints a heap of its own, up to eight for every core, and each keeps the scraps
    /// of what its thread freed. The painters share two, which their locks hardly notice beside the painting itself.
    /// </summary>
    const int Heaps = 2;

    const int MmapThreshold = -3, ArenaMax = -8;

    /// <summary>Before the window makes its first texture.</summary>
    public static void MapLargeBlocksAlone()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MmapThreshold, LargeBlock);
            SetOption(ArenaMax, Heaps);
        }
        catch (EntryPointNotFoundException)
        {
            // There is no log before the runtime, and without the option memory merely grows as it did.
        }
    }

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
            // Not every C library on Linux has it, and memory merely stays as large as it was. This runs while the frame is
            // drawn, beside the game's steps, so the game tells of it at its next step.
            Runtime.Current.Post(() => Log.Caught(fault));
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int Trim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetOption(int option, int value);
}
