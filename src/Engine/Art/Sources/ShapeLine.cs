/*
 * Parses one line for one frame and then answers what to draw, when and where. The constructor
 * takes the leading words in order, and sorts the rest into a range of frames, numbers and
 * options. Numbers and option values stay text until they are read at Time, so Time must be
 * settled before them. Sketch asks for the numbers to make a shape, then for Placements and Filter
 * to put it down.
 */
namespace Undermaw.Engine;

/// <summary>One line of a list of shapes, such as "ellipse fire 0 0 2>9 rough=1 @0-3", as it stands in one frame.</summary>
internal sealed class ShapeLine
{
    private static readonly string[] KnownOptions = ArtNodes.Words(
        "x y spin turn about around vary squash repeat scatter rough seed fade clip behind once flat flip bare frame"
    );

    private readonly Dictionary<string, string> options = [];
    private readonly List<string> numbers = [];

    public ShapeLine(ContentNode node, Timeline timeline, int frame, ShapeLine? previous)
    {
        Node = node;
        var words = new Queue<string>(ArtNodes.Words(node.Text));
        // Sketch runs the constructor inside ArtFault.At, which turns a FormatException into a
        // fault at this line.
        string Next() =>
            words.TryDequeue(out var word)
                ? word
                : throw new FormatException("Write a shape, its paint and its numbers.");
        Kind = Next();
        // A combining line has no paint: 'and rect 0 0 4 4' goes straight from the kind to the
        // numbers, and Paint stays empty.
        if (Kind is "and" or "not" or "within")
            (Combination, Kind) = (Kind, Next());
        else
            Paint = Next();
        var (first, last) = (0, timeline.Count - 1);
        foreach (var word in words)
        {
            if (word.StartsWith('@'))
                (first, last) = FrameRange(word[1..], last);
            else if (ArtNumber.StartsOne(word))
                numbers.Add(word);
            else
                AddOption(word.Split('=', 2));
        }
        IsShown = frame >= first && frame <= last;
        // A combining line takes the time of the line before it, so a shape and its changes move
        // together.
        Time =
            Combination == null
                ? timeline.TimeOf(frame, first, last)
                : previous?.Time ?? throw new FormatException($"'{Combination}' needs a shape before it.");
    }

    public ContentNode Node { get; }
    public string Kind { get; }

    /// <summary>The brush, or the picture of a stamp.</summary>
    public string Paint { get; } = "";

    /// <summary>How this line changes the shape before it; null when it starts a shape of its own.</summary>
    public string? Combination { get; }

    public bool IsShown { get; }
    public float Time { get; }
    public float[] Numbers => [.. numbers.Select(number => ArtNumber.At(number, Time))];

    public bool Has(string option) => options.ContainsKey(option);

    /// <summary>One of an option's numbers, which are written with slashes between them.</summary>
    public float Option(string name, float fallback = 0, int index = 0) =>
        options.GetValueOrDefault(name)?.Split('/').ElementAtOrDefault(index) is { } text
            ? ArtNumber.At(text, Time)
            : fallback;

    /// <summary>Where each copy of the shape goes.</summary>
    public IEnumerable<Matrix3x2> Placements(Vector2 ownCentre, Vector2 pictureCentre, Grain grain)
    {
        // Each coordinate falls back by itself, so 'about=5' still turns around the picture's
        // middle height.
        var about = new Vector2(Option("about", pictureCentre.X), Option("about", pictureCentre.Y, 1));
        // Matrices apply from left to right. The flip and the spin come first, around the shape's
        // own centre, before anything moves it.
        var own =
            Matrix3x2.CreateScale(Has("flip") ? -1 : 1, 1, ownCentre)
            * Matrix3x2.CreateRotation(Option("spin") * Maths.DegToRad, ownCentre);
        // 'around=6/180' makes six copies 30 degrees apart, and without the second number they
        // share the full circle. A count of zero gives no copies.
        var spokes = (int)Option("around", 1);
        // The period is cleared so that tiling plays no part in these draws, and each use has its
        // own salt.
        float Chance(int copy, int salt) => (grain with { Period = default }).Own(copy, 0, Vector2.One, salt);
        for (var spoke = 0; spoke < spokes; spoke++)
        {
            var stray = Option("vary") * (Chance(spoke, 0) - 0.5f);
            var degrees = Option("turn") + (spoke + stray) * Option("around", 360, 1) / spokes;
            var placed =
                own
                * Matrix3x2.CreateScale(1 - Option("vary") * Chance(spoke, 1), about)
                * Matrix3x2.CreateRotation(degrees * Maths.DegToRad, about)
                * Matrix3x2.CreateScale(1, Option("squash", 1), about);
            // 'repeat=3/4' puts copies at 0, 4 and 8 pixels across. The shift comes after the
            // turn, so it follows the picture's axes, and the scattered part is cut to whole
            // pixels.
            for (var copy = 0; copy < Option("repeat", 1) * Option("scatter", 1); copy++)
            {
                var x = Option("x") + copy * Option("repeat", 0, 1) + (int)(Chance(copy, 2) * Option("scatter", 0, 1));
                var y = Option("y") + copy * Option("repeat", 0, 2) + (int)(Chance(copy, 3) * Option("scatter", 0, 2));
                yield return placed * Matrix3x2.CreateTranslation(x, y);
            }
        }
    }

    /// <summary>Whether a pixel may be painted, given what already lies there.</summary>
    public Func<Cell, Dot, bool> Filter()
    {
        var (fade, clip, behind) = (Option("fade"), Has("clip"), Has("behind"));
        // 'clip' paints only where something lies already and 'behind' only where nothing does, so
        // both together paint nothing.
        return (at, under) => Grain.Dither(at.X, at.Y) > fade && (under.IsEmpty ? !clip : !behind);
    }

    private static (int First, int Last) FrameRange(string text, int end)
    {
        var ends = text.Split('-');
        // '3' gives frame 3 alone, since its first and last parts are the same; '2-' runs from 2
        // to the end.
        return ((int)ArtNumber.Parse(ends[0]), ends[^1].Length == 0 ? end : (int)ArtNumber.Parse(ends[^1]));
    }

    private void AddOption(string[] nameAndValue)
    {
        if (!KnownOptions.Contains(nameAndValue[0]))
            throw new FormatException(
                $"'{nameAndValue[0]}' is not an option. There are: {string.Join(", ", KnownOptions)}."
            );
        // A flag without '=' is stored as its own value, which is enough for Has. An option
        // written twice keeps the later value.
        options[nameAndValue[0]] = nameAndValue[^1];
    }
}
