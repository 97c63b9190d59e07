using System.Runtime.InteropServices;
using Undermaw.Engine;

namespace Undermaw.Desktop;

internal static unsafe partial class Sdl
{
    /// <summary>Red, green, blue and alpha bytes in memory order, on a little-endian machine.</summary>
    private const uint RgbaFormat = 0x16762004;

    /// <summary>Stands for a coordinate: the middle of the display whose index is added to it.</summary>
    private const int Centered = 0x2FFF0000;

    public static void CenterWindow(nint window)
    {
        var middle = Centered + Math.Max(0, DisplayOf(window));
        SetWindowPosition(window, middle, middle);
    }

    /// <summary>The kind of system window that stands for X11 in the window's description.</summary>
    private const int X11Windows = 2;

    /// <summary>
    /// The window's size as it stands on the display, where X draws it: the library takes a full screen as done as soon as
    /// it is asked for, even where no window manager carries it out. Null on any other system, whose window the library
    /// measures rightly.
    /// </summary>
    public static Cell? WindowSizeOnX(nint window)
    {
        var info = stackalloc byte[WindowInfoSize];
        (info[0], info[1], info[2]) = (2, 0, 0);
        if (GetWindowInfo(window, info) == 0 || *(int*)(info + 4) != X11Windows)
            return null;
        var display = *(nint*)(info + 8);
        var drawable = *(nuint*)(info + 16);
        return XGetGeometry(display, drawable, out _, out _, out _, out var width, out var height, out _, out _) != 0
            ? new Cell((int)width, (int)height)
            : null;
    }

    public static void PlaceWindow(nint window, Cell corner) => SetWindowPosition(window, corner.X, corner.Y);

    public static void SetWindowIcon(nint window, Bitmap icon)
    {
        fixed (Pixel* pixels = icon.Pixels)
        {
            var surface = WrapPixels(
                pixels,
                icon.Width,
                icon.Height,
                sizeof(Pixel) * 8,
                icon.Width * sizeof(Pixel),
                RgbaFormat
            );
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    private static partial int DisplayOf(nint window);

    /// <summary>Room enough for the window's description on any system: a version, a kind and a few handles.</summary>
    private const int WindowInfoSize = 256;

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowWMInfo")]
    private static partial int GetWindowInfo(nint window, byte* info);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetGeometry")]
    private static partial int XGetGeometry(
        nint display,
        nuint drawable,
        out nuint root,
        out int x,
        out int y,
        out uint width,
        out uint height,
        out uint border,
        out uint depth
    );

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    private static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static partial nint WrapPixels(void* pixels, int width, int height, int bits, int bytesPerRow, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);
}
