/*
 * Writes a small score around one line of notes, loads it as a music clip and compares the
 * resulting keys, start times, length and sound. Piece builds that score, so the expected numbers
 * rest on its tempo and its chords, Am then F in section A and D then G in section B.
 */
namespace Undermaw.Engine.Tests;

public sealed class MusicTests : SoundTest
{
    /// <summary>
    /// A bar lasts 4 however many steps it has: with eight steps, the o at index 5 starts at 5 ×
    /// 0.5 = 2.5. Digits pick tones of the bar's chord, so 13 under F gives 53 and 60 together.
    /// </summary>
    [Theory]
    [InlineData("A4 - . C5+E5 | - - . .", "69@0 72@3 76@3")]
    [InlineData("1 2 3 4 | 13", "57@0 60@1 64@2 69@3 53@4 60@4")]
    [InlineData("c", "57@0 48@0 52@0 53@4 57@4 48@4")]
    [InlineData("x . . . . o . . | .", "48@0 48@2.5")]
    public void ALineBecomesKeysAtTimes(string line, string expected)
    {
        var notes = Piece(line).Notes.Select(note => $"{Pitches.Key(note.Pitch.Start)}@{note.Start}");

        Assert.Equal(expected, string.Join(' ', notes));
    }

    [Fact]
    public void SectionsInheritAndFollowTheOrder()
    {
        // Three sections of two bars of 4 make 24. B inherits the tune and changes only the
        // chords, so its 1 is 50 where A's is 57.
        var piece = Piece("1 | .", order: "B A B");

        Assert.Equal(24, piece.Length);
        Assert.Equal([50, 57, 50], piece.Notes.Select(note => Pitches.Key(note.Pitch.Start)));
    }

    [Fact]
    public void ALoopingPieceRepeatsExactly()
    {
        var piece = Piece("1 2 3 .");
        var stream = new MusicStream(piece, 0, gain: 1);
        var first = new Vector2[AudioClip.Frames(piece.Length)];
        var second = new Vector2[first.Length];

        // The buffers are one piece long, so the second fill starts at the loop point; sound
        // carried over into it alone would break the equality.
        stream.Fill(first, loop: true);
        stream.Fill(second, loop: true);

        Assert.True(first.SequenceEqual(second));
        Assert.Equal(-19, Loudness.Average(piece.Render()), 2f);
    }

    [Theory]
    [InlineData("1 2 3", "A", "3 steps")]
    [InlineData("1 | 2 | 3", "A", "3 bars")]
    [InlineData("1 Q4", "A", "Q4")]
    [InlineData("1", "A Coda", "Coda")]
    public void MiscountsAndUnknownNamesAreReported(string line, string order, string hint) =>
        Assert.Contains(ContentFaults.Collect(() => Piece(line, order)), fault => fault.Message.Contains(hint));

    private static MusicClip Piece(string line, string order = "A")
    {
        // With two dollar signs, single braces stay YAML and only double ones insert a value.
        var score = $$"""
            tempo: 60
            room: 0
            order: {{order}}
            parts: {tune: sine C3}
            sections:
              A: {chords: Am F, tune: "{{line}}"}
              B: {base: A, chords: D G}
            """;
        Resources.Add(("Music/Test.yaml", score));
        return Resources.Load<MusicClip>("Music/Test");
    }
}
