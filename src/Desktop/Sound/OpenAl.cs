/*
 * Streams sound through native calls: a device is opened, a context on it made current, then
 * buffers are filled, queued on a source and unqueued for refilling once played. Source and buffer
 * calls act on the current context, so it must be set first. Native failures throw nothing.
 */
using System.Runtime.InteropServices;

namespace Undermaw.Desktop;

/// <summary>The few calls needed to stream to the OpenAL library that comes with MonoGame.</summary>
internal static partial class OpenAl
{
    public const int Stereo16 = 0x1103;
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int BuffersProcessed = 0x1016;

    /// <summary>
    /// If it can't be found, the first call throws DllNotFoundException, which Speaker takes as
    /// having no device.
    /// </summary>
    private const string Library = "openal";

    [LibraryImport(Library, EntryPoint = "alcOpenDevice")]
    public static partial nint OpenDevice(nint name);

    [LibraryImport(Library, EntryPoint = "alcCloseDevice")]
    public static partial byte CloseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcCreateContext")]
    public static partial nint CreateContext(nint device, nint attributes);

    [LibraryImport(Library, EntryPoint = "alcMakeContextCurrent")]
    public static partial byte MakeContextCurrent(nint context);

    [LibraryImport(Library, EntryPoint = "alcDestroyContext")]
    public static partial void DestroyContext(nint context);

    /// <summary>
    /// Count must be 1, as the native call writes that many names into a single variable.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alGenSources")]
    public static partial void GenSources(int count, out uint source);

    [LibraryImport(Library, EntryPoint = "alDeleteSources")]
    public static partial void DeleteSources(int count, in uint source);

    [LibraryImport(Library, EntryPoint = "alGenBuffers")]
    public static partial void GenBuffers(int count, Span<uint> buffers);

    /// <summary>
    /// A buffer still queued on a source can't be deleted, so the source goes first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alDeleteBuffers")]
    public static partial void DeleteBuffers(int count, ReadOnlySpan<uint> buffers);

    /// <summary>
    /// The size is in bytes: 256 stereo frames are 512 samples, so 1024.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alBufferData")]
    public static partial void BufferData(uint buffer, int format, ReadOnlySpan<short> samples, int bytes, int rate);

    [LibraryImport(Library, EntryPoint = "alSourceQueueBuffers")]
    public static partial void QueueBuffers(uint source, int count, in uint buffer);

    /// <summary>
    /// Takes only played buffers, so BuffersProcessed is read first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alSourceUnqueueBuffers")]
    public static partial void UnqueueBuffers(uint source, int count, out uint buffer);

    [LibraryImport(Library, EntryPoint = "alGetSourcei")]
    public static partial void GetSource(uint source, int property, out int value);

    /// <summary>
    /// On a source already playing, this starts over from its first queued buffer.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alSourcePlay")]
    public static partial void Play(uint source);
}
