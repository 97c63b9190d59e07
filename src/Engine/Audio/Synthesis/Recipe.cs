namespace Undermaw.Engine;

/// <summary>What an effect is made of.</summary>
internal sealed record Recipe(Patch[] Layers)
{
    private const float SeamSeconds = 0.1f;

    /// <summary>Multiplies every frequency.</summary>
    public float Pitch { get; init; } = 1;

    /// <summary>Multiplies every duration.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>Decibels above or below the common loudness.</summary>
    public float Level { get; init; }
    public float Room { get; init; }

    /// <summary>The length of a seamless loop; 0 for a sound that ends.</summary>
    public float Loop { get; init; }

    /// <summary>Until the last echo has died, whether or not that is folded back into a loop.</summary>
    public float FullLength =>
        MathF.Max(Layers.Max(layer => layer.End), Loop > 0 ? Loop + SeamSeconds : 0) * Stretch
        + Reverb.TailSeconds(Room) * 0.7f;

    public float Length => Loop > 0 ? Loop * Stretch : FullLength;

    public IEnumerable<Note> Notes() => Layers.SelectMany(NotesOf);

    private IEnumerable<Note> NotesOf(Patch layer, int seed)
    {
        var isSteady = layer.Seconds == 0;
        var patch = layer with { Attack = (isSteady ? SeamSeconds : layer.Attack) * Stretch };
        var seconds = (isSteady ? Loop + SeamSeconds : layer.Seconds) * Stretch;
        var chance = new Noise(seed + 1);
        for (var i = 0; i < layer.NoteCount; i++)
        {
            var early = layer.Scatter > 0 && i > 0 ? 0.7f * MathF.Abs(chance.Next()) : 0;
            var start = (layer.Delay + (i - early) * layer.Step) * Stretch;
            yield return new Note(patch, layer.Notes[i % layer.Notes.Length], start, seconds, MathF.Pow(layer.Fall, i))
            {
                Transpose = Pitch * Pitches.Ratio(layer.Scatter * chance.Next()),
                IsSteady = isSteady,
            };
        }
    }
}
