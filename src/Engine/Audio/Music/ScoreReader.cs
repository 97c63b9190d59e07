/*
 * Turns a score into a clip: Read parses the parts into patches, gathers each section's lines,
 * then has Append play the sections in order. The running total of seconds is where the next
 * section starts, and shifts its notes from section time to piece time. After a fault is reported,
 * the code still copes with going on, by leaving out what could not be read.
 */
namespace Undermaw.Engine;

/// <summary>Lays a score's sections end to end, in its order, as one list of notes.</summary>
internal sealed class ScoreReader(ContentNode score)
{
    private const string Base = "base";
    private const string Chords = "chords";

    private readonly Metre metre = new(
        score.Number("tempo", 120, 30, 300),
        (int)score.Number("beats", 4, 1, 12),
        score.Number("swing", 0, 0, 0.25f)
    );

    private readonly Dictionary<string, Patch?> parts = [];
    private readonly Dictionary<string, Dictionary<string, ContentNode>> sections = [];
    private readonly List<Note> notes = [];
    private double seconds;

    public MusicClip Read()
    {
        score.AllowOnly("tempo", "beats", "swing", "room", "level", "loop", "order", "parts", "sections");
        foreach (var (name, part) in EntriesOf("parts"))
            parts[name] = part.Parse(Patch.Parse);
        // Needs the parts already read, because their names are the keys a section may hold.
        foreach (var (name, section) in EntriesOf("sections"))
            sections[name] = LinesOf(section);

        // An order may name a section repeatedly; without one, each section plays once.
        var order = score["order"]?.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [.. sections.Keys];
        foreach (var name in order)
            Append(name);
        if (notes.Count == 0)
            score.Fault("the piece has no notes");
        // At least one bar, so the length is above zero even when no section could be added: 2
        // seconds at tempo 120 with 4 beats.
        var length = (float)Math.Max(seconds, metre.BarSeconds);
        var loops = score.Get("loop", true);
        return new MusicClip(notes, length, score.Number("room", 0.4f, 0, 1), score.Level(), loops);
    }

    private IEnumerable<KeyValuePair<string, ContentNode>> EntriesOf(string key) => score[key]?.Entries.ToList() ?? [];

    private Dictionary<string, ContentNode> LinesOf(ContentNode section)
    {
        section.AllowOnly([Base, Chords, .. parts.Keys]);
        var lines = section.Without(Base).Entries.ToDictionary();
        if (section[Base] is not { } name)
            return lines;
        // A section is stored only once its lines are complete, so a base already includes
        // whatever it inherited itself.
        if (!sections.TryGetValue(name.Text, out var inherited))
            name.Fault($"no section {name} stands above this one");
        // TryAdd keeps the section's own line where both have one.
        foreach (var (part, line) in inherited ?? [])
            lines.TryAdd(part, line);
        return lines;
    }

    private void Append(string name)
    {
        if (!sections.TryGetValue(name, out var lines) || !lines.TryGetValue(Chords, out var chords))
        {
            (score["order"] ?? score).Fault($"'{name}' is not a section with chords");
            return;
        }
        if (chords.Parse(row => new Section(row, metre)) is not { } section)
            return;
        foreach (var (part, line) in lines)
        {
            // The chords entry is among the lines too, but normally has no patch and so is
            // skipped.
            if (
                parts.GetValueOrDefault(part) is { } patch
                && line.Parse(text => section.Play(patch, text)) is { } played
            )
                notes.AddRange(played.Select(note => note with { Start = seconds + note.Start + patch.Delay }));
        }
        // Moves on by the bars, not by the last note's end, so held notes ring into the next
        // section.
        seconds += section.Seconds;
    }
}
