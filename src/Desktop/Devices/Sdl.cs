using System.Runtime.InteropServices;

namespace Undermaw.Desktop;

/// <summary>The calls into the bundled SDL library for what MonoGame does not pass on.</summary>
internal static unsafe partial class Sdl
{
    private const string Library = "SDL2";
    private const uint ErrorBox = 0x10;

    static Sdl() =>
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly,
            (name, assembly, path) => name == Library ? NativeLibrary.Load(FileName, assembly, path) : 0
        );

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, SdlEvent* happened);

    /// <summary>Without a display SDL falls back to drawing where nobody can see it.</summary>
    public static bool HasDisplay =>
        Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not (null or "offscreen" or "dummy");

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";

    /// <summary>The player's first choice of language as a tag, such as "pt-BR".</summary>
    public static string? PreferredLanguage()
    {
        var locale = GetPreferredLocales();
        if (locale is null)
            return null;
        var (language, country) = (Marshal.PtrToStringUTF8(locale[0]), Marshal.PtrToStringUTF8(locale[1]));
        Free(locale);
        return country is null ? language : $"{language}-{country}";
    }

    /// <summary>A box with one button, which waits until it is closed. SDL shows it before anything else of it is started.</summary>
    public static void ShowError(string title, string message) => ShowSimpleMessageBox(ErrorBox, title, message, 0);

    public static string PadName(nint pad) => Marshal.PtrToStringUTF8(GameControllerName(pad)) ?? "Pad";

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(EventWatch watch, nint userData);

    /// <summary>SDL lets go by itself while the window lacks the focus.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetWindowGrab")]
    public static partial void SetWindowGrab(nint window, [MarshalAs(UnmanagedType.Bool)] bool grabbed);

    [LibraryImport(Library, EntryPoint = "SDL_GetMouseState")]
    public static partial uint GetMouseState(out int x, out int y);

    [LibraryImport(Library, EntryPoint = "SDL_NumJoysticks")]
    public static partial int JoystickCount();

    [LibraryImport(Library, EntryPoint = "SDL_JoystickGetDeviceInstanceID")]
    public static partial int JoystickId(int index);

    [LibraryImport(Library, EntryPoint = "SDL_JoystickGetDeviceGUID")]
    public static partial Guid JoystickModel(int index);

    /// <summary>Gives 0 for a joystick that is not laid out like a pad.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GameControllerOpen")]
    public static partial nint OpenPad(int index);

    [LibraryImport(Library, EntryPoint = "SDL_GameControllerClose")]
    public static partial void ClosePad(nint pad);

    [LibraryImport(Library, EntryPoint = "SDL_GameControllerRumble")]
    public static partial int Rumble(nint pad, ushort lowMotor, ushort highMotor, uint milliseconds);

    [LibraryImport(Library, EntryPoint = "SDL_GameControllerName")]
    private static partial nint GameControllerName(nint pad);

    [LibraryImport(Library, EntryPoint = "SDL_GetPreferredLocales")]
    private static partial nint* GetPreferredLocales();

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(void* memory);
}
