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

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    private static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static partial nint WrapPixels(void* pixels, int width, int height, int bits, int bytesPerRow, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);
}
