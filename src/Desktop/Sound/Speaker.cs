using System.Numerics;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>
/// Plays the engine's mix from a thread of its own. MonoGame's streams are refilled only between frames, so a slow
/// frame would leave a gap in them. Without a sound device it does nothing.
/// </summary>
internal sealed class Speaker : IDisposable
{
    // About 52 ms are queued: more than a device takes at a time, and too little to be heard as delay.
    // A machine that lets the queue run dry gets a longer one, up to about 120 ms.
    private const int BufferFrames = 256;
    private const int FirstBufferCount = 9;
    private const int SpareBuffersPerGap = 3;
    private const int MostBuffers = 21;
    private const int PollMilliseconds = 2;

    private readonly Mixer mixer = new();
    private readonly Vector2[] frames = new Vector2[BufferFrames];
    private readonly short[] samples = new short[BufferFrames * 2];
    private readonly uint[] buffers = new uint[MostBuffers];
    private readonly Thread thread;
    private int buffersInUse;
    private volatile bool isOpen;
    private volatile bool isClosing;

    public Speaker()
    {
        thread = new Thread(Run)
        {
            Name = nameof(Speaker),
            IsBackground = true,
            Priority = ThreadPriority.Highest,
        };
        thread.Start();
    }

    /// <summary>Call before each frame's steps: it listens to whichever game is running.</summary>
    public void Update()
    {
        if (isOpen)
            Audio.Connect(mixer);
    }

    public void Dispose()
    {
        isClosing = true;
        thread.Join();
    }

    private void Run()
    {
        var device = OpenDevice();
        if (device == 0)
            return;
        var context = OpenAl.CreateContext(device, 0);
        if (context != 0)
        {
            OpenAl.MakeContextCurrent(context);
            Stream();
            OpenAl.MakeContextCurrent(0);
            OpenAl.DestroyContext(context);
        }
        OpenAl.CloseDevice(device);
    }

    private static nint OpenDevice()
    {
        try
        {
            return OpenAl.OpenDevice(0);
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }

    private void Stream()
    {
        OpenAl.GenSources(1, out var source);
        OpenAl.GenBuffers(MostBuffers, buffers);
        Lengthen(source, FirstBufferCount);
        OpenAl.Play(source);

        isOpen = true;
        while (!isClosing)
        {
            Refill(source);
            Thread.Sleep(PollMilliseconds);
        }
        OpenAl.DeleteSources(1, source);
        OpenAl.DeleteBuffers(MostBuffers, buffers);
    }

    private void Refill(uint source)
    {
        // The state is read first: restarting a source that ran dry just now would replay its spent buffers.
        OpenAl.GetSource(source, OpenAl.SourceState, out var state);
        OpenAl.GetSource(source, OpenAl.BuffersProcessed, out var spent);
        for (; spent > 0; spent--)
        {
            OpenAl.UnqueueBuffers(source, 1, out var buffer);
            Queue(source, buffer);
        }
        if (state == OpenAl.Playing)
            return;
        Lengthen(source, SpareBuffersPerGap);
        OpenAl.Play(source);
    }

    private void Lengthen(uint source, int count)
    {
        for (; count > 0 && buffersInUse < MostBuffers; count--)
            Queue(source, buffers[buffersInUse++]);
    }

    private void Queue(uint source, uint buffer)
    {
        mixer.Read(frames);
        Pcm.Encode(frames, samples);
        OpenAl.BufferData(buffer, OpenAl.Stereo16, samples, samples.Length * sizeof(short), AudioClip.SampleRate);
        OpenAl.QueueBuffers(source, 1, buffer);
    }
}
