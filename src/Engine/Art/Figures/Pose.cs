namespace Undermaw.Engine;

/// <summary>One frame of a motion, such as "body y1; armF r-40; head =hurt". Pieces that it leaves out are at rest.</summary>
internal sealed class Pose(Dictionary<string, PiecePose> pieces)
{
    /// <summary>The name of the whole figure, which turns and scales about the pivot.</summary>
    public const string Whole = "all";

    public static readonly Pose Rest = new([]);

    public IEnumerable<string> PieceNames => pieces.Keys;

    public PiecePose this[string piece] => pieces.GetValueOrDefault(piece, PiecePose.Rest);

    public static Pose Parse(string text, float amount)
    {
        Dictionary<string, PiecePose> pieces = [];
        foreach (var words in text.Split(';').Select(ArtNodes.Words).Where(words => words is not ([] or ["rest"])))
        {
            var names = words.TakeWhile(word => !PiecePose.IsChange(word)).ToArray();
            foreach (var name in names.DefaultIfEmpty(Whole))
                pieces[name] = words
                    .Skip(names.Length)
                    .Aggregate(
                        pieces.GetValueOrDefault(name, PiecePose.Rest),
                        (pose, change) => pose.With(change, amount)
                    );
        }
        return new Pose(pieces);
    }

    public Pose Towards(Pose next, float t) =>
        new(PieceNames.Union(next.PieceNames).ToDictionary(name => name, name => this[name].Towards(next[name], t)));
}
