/*
 * Reaches SDL's C functions through imports that share one library name, which the static
 * constructor teaches the runtime to turn into the platform's own file. Thin wrappers turn raw
 * results into the program's types: strings for the clipboard, PixelRect for windows and displays,
 * null where SDL reports an error. Window handles come from the caller, and native memory taken
 * inside a wrapper is released there. Input reaches a registered watch as an Event, whose layout
 * mirrors SDL's own.
 */
using System.Runtime.InteropServices;

namespace Tidewick.Desktop;

/// <summary>The few things that MonoGame does not offer, from the SDL library that it ships.</summary>
static class Sdl
{
    const string Library = "SDL2";

    /// <summary>
    /// An explicit static constructor runs before the first use of any member, so the resolver is
    /// in place before an import is bound. It answers for the whole assembly: another name, such as
    /// NativeHeap's "libc", gets 0, which leaves it to the runtime's usual search. An assembly
    /// takes only one resolver, and a second registration throws.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly, (name, assembly, searchPath) => name == Library ? NativeLibrary.Load(FileName, assembly, searchPath) : 0);

    /// <summary>
    /// SDL holds only a function pointer, which the garbage collector cannot see, so whoever adds a
    /// watch must keep the delegate referenced until it is removed.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in Event report);

    /// <summary>
    /// The members count up from the first, so MouseWheel is 0x403. A watch hears of other events
    /// too, whose Type matches no name here.
    /// </summary>
    public enum EventType : uint { MouseMotion = 0x400, MouseButtonDown, MouseButtonUp, MouseWheel }

    public static string Clipboard
    {
        get
        {
            // SDL hands over a copy that the caller owns, so the text is read into a managed
            // string before SDL's own free releases it.
            var buffer = GetClipboardText();
            var text = Marshal.PtrToStringUTF8(buffer);
            Free(buffer);
            return text ?? "";
        }
        set => SetClipboardText(value);
    }

    /// <summary>False when SDL found no display and fell back on a driver that shows nothing.</summary>
    public static bool HasDisplay => VideoInit() == 0 && Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not ("offscreen" or "dummy");

    static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>The window's inner area, without the frame that the desktop draws round it.</summary>
    public static PixelRect WindowBounds(nint window)
    {
        GetWindowPosition(window, out int x, out int y);
        GetWindowSize(window, out int width, out int height);
        return new PixelRect(x, y, width, height);
    }

    /// <summary>The displays in the desktop's space, the main one first.</summary>
    public static IReadOnlyList<PixelRect> Displays()
    {
        var displays = new List<PixelRect>();
        // An error gives a negative count, so the loop never runs and the list is empty, for which
        // WindowMemory.Recall has a default. A display without readable bounds is skipped, so a
        // place in the list need not be SDL's index.
        for (int display = 0; display < GetNumVideoDisplays(); display++)
        {
            if (DisplayBounds(display) is { } bounds)
                displays.Add(bounds);
        }
        return displays;
    }

    /// <summary>The display that holds the window's centre, or null when SDL cannot tell.</summary>
    public static PixelRect? DisplayOf(nint window) => DisplayBounds(GetWindowDisplayIndex(window));

    /// <summary>
    /// SDL's failed index lookup gives a negative number, which ends here as null without a second
    /// call.
    /// </summary>
    static PixelRect? DisplayBounds(int display) =>
        display >= 0 && GetDisplayBounds(display, out var bounds) == 0
            ? new PixelRect(bounds.X, bounds.Y, bounds.Width, bounds.Height)
            : null;

    public static void SetWindowIcon(nint window, Raster icon)
    {
        // The surface uses these pixels in place, so the array must stay pinned until the surface
        // is freed. SDL keeps its own copy of the icon, so both can go straight afterwards. Rows
        // must follow each other without gaps: a 32-pixel-wide icon has a pitch of 128 bytes.
        var pixels = GCHandle.Alloc(icon.Pixels, GCHandleType.Pinned);
        var surface = CreateSurface(
            pixels.AddrOfPinnedObject(), icon.Width, icon.Height, 32, icon.Width * 4, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
        SetWindowIcon(window, surface);
        FreeSurface(surface);
        pixels.Free();
    }

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData = 0);

    /// <summary>
    /// SDL finds the watch by both callback and userData, so pass the same delegate and value as
    /// when adding it.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(EventWatch watch, nint userData = 0);

    /// <summary>Where a GL function of the current context lies, or 0.</summary>
    [DllImport(Library, EntryPoint = "SDL_GL_GetProcAddress")]
    public static extern nint GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static extern void PumpEvents();

    [DllImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static extern void ShowWindow(nint window);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static extern void SetWindowPosition(nint window, int x, int y);

    [DllImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    static extern void GetWindowPosition(nint window, out int x, out int y);

    [DllImport(Library, EntryPoint = "SDL_GetWindowSize")]
    static extern void GetWindowSize(nint window, out int width, out int height);

    [DllImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    static extern int GetWindowDisplayIndex(nint window);

    [DllImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    static extern int GetNumVideoDisplays();

    [DllImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    static extern int GetDisplayBounds(int display, out Rect bounds);

    [DllImport(Library, EntryPoint = "SDL_OpenURL")]
    public static extern int OpenUrl([MarshalAs(UnmanagedType.LPUTF8Str)] string address);

    [DllImport(Library, EntryPoint = "SDL_InitSubSystem")]
    static extern int VideoInit(uint subsystem = 0x20);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    static extern nint GetCurrentVideoDriver();

    [DllImport(Library, EntryPoint = "SDL_GetClipboardText")]
    static extern nint GetClipboardText();

    [DllImport(Library, EntryPoint = "SDL_SetClipboardText")]
    static extern int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport(Library, EntryPoint = "SDL_free")]
    static extern void Free(nint memory);

    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    static extern nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    static extern void FreeSurface(nint surface);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    static extern void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// SDL fills this by position, so the order and the 32-bit type of the fields must stay.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct Rect
    {
        public readonly int X, Y, Width, Height;
    }

    /// <summary>The mouse members of SDL's event union.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public readonly struct Event
    {
        public const byte LeftButton = 1;

        /// <summary>
        /// Only Type holds for every event; check it before reading the rest, since the same bytes
        /// mean other things elsewhere. Button belongs to button events, X and Y to motion and
        /// button events, and WheelNotches to wheel events, where offset 20 holds a whole-number
        /// scroll instead of X. The struct is shorter than SDL's union, so it suits reading through
        /// a reference, not a buffer for SDL to fill.
        /// </summary>
        [FieldOffset(0)] public readonly EventType Type;
        [FieldOffset(16)] public readonly byte Button;
        [FieldOffset(20)] public readonly int X;
        [FieldOffset(24)] public readonly int Y;
        [FieldOffset(32)] public readonly float WheelNotches;
    }
}
