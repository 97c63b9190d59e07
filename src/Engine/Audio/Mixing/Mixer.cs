using System.Collections.Concurrent;

namespace Undermaw.Engine;

/// <summary>Sums everything that is sounding. The game adds voices from its thread; a speaker reads from its own.</summary>
public sealed class Mixer
{
    internal const int MostVoices = 32;
    internal const int MostVoicesOfOneClip = 4;

    private readonly ConcurrentQueue<Voice?> arrivals = new();
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();

    internal float Volume { get; set; } = 1;

    /// <summary>
    /// For a mix that is written down rather than heard: a clip still being synthesised holds up the mix, where a
    /// speaker would play on without it.
    /// </summary>
    public bool WaitsForClips { get; init; }

    internal int VoiceCount => voices.Count;

    /// <summary>Writes the next frames, always within -1 to 1. X is left and Y is right.</summary>
    public void Read(Span<Vector2> frames)
    {
        while (arrivals.TryDequeue(out var arrival))
            Admit(arrival);

        frames.Clear();
        foreach (var voice in voices)
            voice.AddTo(frames, WaitsForClips);
        voices.RemoveAll(voice => voice.IsOver);
        foreach (ref var frame in frames)
            frame = limiter.Next(frame * Volume);
    }

    /// <summary>What sounds now, loudest first: for those who must find a sound without hearing it.</summary>
    public IEnumerable<string> Sounding() =>
        voices
            .Where(voice => !voice.IsStopped && !voice.IsPaused && voice.Volume > 0)
            .OrderByDescending(voice => voice.Volume)
            .Select(voice => $"{voice.Clip} at {voice.Volume:0.##}{(voice.Loop ? ", looping" : "")}");

    internal void Add(Voice voice) => arrivals.Enqueue(voice);

    /// <summary>Goes through the queue as a null, so that it spares voices added after it.</summary>
    internal void StopAll() => arrivals.Enqueue(null);

    private void Admit(Voice? arrival)
    {
        if (arrival == null)
        {
            voices.ForEach(voice => voice.IsStopped = true);
            return;
        }
        MakeRoom(MostVoicesOfOneClip, voice => voice.Clip == arrival.Clip);
        MakeRoom(MostVoices, _ => true);
        voices.Add(arrival);
    }

    /// <summary>The oldest effect gives way. Loops and music never do: they would not come back.</summary>
    private void MakeRoom(int limit, Func<Voice, bool> counts)
    {
        var rivals = voices.Where(voice => !voice.IsStopped && counts(voice)).ToList();
        if (rivals.Count >= limit && rivals.Find(voice => !voice.Loop && voice.Clip is not MusicClip) is { } oldest)
            oldest.IsStopped = true;
    }
}
