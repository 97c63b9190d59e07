/*
 * Walks the clip's notes, which are sorted by start, turning each into a tone when its frame comes
 * and summing the tones into blocks with reverb on top. TryRead hands a block out frame by frame,
 * levelled and rounded, while the clip's loudness probe calls Fill for the bare sound. Position,
 * next note, tones and reverb carry over between calls, so a stream serves one listener, read in
 * order.
 */
namespace Undermaw.Engine;

/// <summary>Plays a piece's notes as their time comes. Tails and echoes ring on across the loop.</summary>
internal sealed class MusicStream : ISoundStream
{
    private const int BlockFrames = 256;
    private const float RingOutSeconds = 2;

    private readonly Note[] notes;
    private readonly int length;
    private readonly float gain;
    private readonly Reverb reverb;
    private readonly List<Tone> tones = [];
    private readonly Vector2[] block = new Vector2[BlockFrames];
    private int blockCursor = BlockFrames;
    private int position;
    private int nextNote;

    public MusicStream(MusicClip clip, float startSeconds, float gain)
    {
        this.gain = gain;
        notes = clip.Notes;
        length = AudioClip.Frames(clip.Length);
        reverb = new Reverb(clip.Room);
        position = AudioClip.Frames(startSeconds);
        // Notes that are being held at the start are struck again.
        for (; NextStart < position; nextNote++)
        {
            // A note at 1 second lasting 3, opened at 2.5, is struck for the 1.5 seconds left.
            var left = (float)(notes[nextNote].Start + notes[nextNote].Seconds - startSeconds);
            if (left > 0 && notes[nextNote].Patch.Hold > 0)
                tones.Add(new Tone(notes[nextNote] with { Seconds = left }, nextNote));
        }
    }

    private int NextStart => nextNote < notes.Length ? AudioClip.Frames(notes[nextNote].Start) : int.MaxValue;

    public bool TryRead(bool loop, out Vector2 frame)
    {
        frame = default;
        if (blockCursor == BlockFrames)
        {
            // Checked only between blocks, so the end can come up to 255 frames late.
            if (!loop && position >= length + AudioClip.Frames(RingOutSeconds))
                return false;
            Fill(block, loop);
            blockCursor = 0;
        }
        frame = Limiter.Round(block[blockCursor++] * gain);
        return true;
    }

    /// <summary>Writes the next frames, not yet levelled.</summary>
    public void Fill(Span<Vector2> frames, bool loop)
    {
        frames.Clear();
        for (var done = 0; done < frames.Length; )
        {
            // Wrapping comes before striking, so notes at time 0 sound at once. The tones are
            // kept, which lets tails cross the loop.
            if (loop && position >= length)
                position = nextNote = 0;
            for (; NextStart <= position; nextNote++)
                tones.Add(new Tone(notes[nextNote], nextNote));

            // Stopping at the next event makes each note start on its exact frame: at position
            // 1000 with a note at 1100, 100 frames are written before it is struck. The count
            // stays above zero only if a looping clip is at least one frame long.
            var nextEvent = loop ? Math.Min(NextStart, length) : NextStart;
            var count = Math.Min(frames.Length - done, nextEvent - position);
            foreach (var tone in tones)
                tone.AddTo(frames.Slice(done, count));
            tones.RemoveAll(tone => tone.IsOver);
            done += count;
            position += count;
        }
        reverb.Apply(frames);
    }
}
