/*
 * Turns a picture's pose text into an array of poses, one per frame. Of chooses the text, where a
 * borrowed "motion" wins over the picture's own "poses". Read then parses all the key poses before
 * it walks the steps in order, because an in-between needs the key that comes after it.
 */
namespace Undermaw.Engine;

/// <summary>Reads a list of poses, one to a line or parted by "|". "~2" is two in-betweens; "+2" holds for two more frames.</summary>
internal static class Motion
{
    private const string SharedMotions = "Art/Motions";

    /// <summary>The poses that a picture has or borrows; null when it has none.</summary>
    public static Pose[]? Of(PictureSource source, Figure figure)
    {
        var amount = source["amount"]?.Number() ?? 1;
        if (source["motion"] is { } name)
        {
            var lender = source.Find($"{SharedMotions}/{name.Text}", name) ?? source.Find(name.Text, name);
            var borrowed =
                lender?["poses"] ?? throw new ArtFault(name, $"'{name.Text}' is not a motion. Is a setting misspelt?");
            // Piece names go unchecked here, unlike those of the picture's own poses: a shared
            // motion may move pieces that this figure lacks.
            return Read(borrowed, amount);
        }
        if (source["poses"] is not { } node)
            return null;
        var poses = Read(node, amount);
        var stranger = poses
            .SelectMany(pose => pose.PieceNames)
            .FirstOrDefault(piece => piece != Pose.Whole && !figure.Has(piece));
        return stranger == null ? poses : throw new ArtFault(node, $"There is no piece '{stranger}'.");
    }

    private static Pose[] Read(ContentNode node, float amount)
    {
        var steps = node.Lines()
            .SelectMany(line => line.Text.Split('|').Select(text => line with { Text = text.Trim() }))
            .ToArray();
        var keys = steps
            .Select(step =>
                step.Text is ['~' or '+', ..] ? null : ArtFault.At(step, () => Pose.Parse(step.Text, amount))
            )
            .ToArray();
        // A leading "~" or "+" would have no earlier pose to start from.
        if (keys.FirstOrDefault() is not { } first)
            throw new ArtFault(node, "A motion starts with a pose.");
        List<Pose> poses = [];
        foreach (var (index, step) in steps.Index())
        {
            if (keys[index] is { } key)
            {
                poses.Add(key);
                continue;
            }
            var from = poses[^1];
            // "~" heads for the next key, or for the first when none follows, so the motion can
            // loop; "+" heads for its own start, which holds it.
            var to = step.Text[0] == '+' ? from : keys.Skip(index).OfType<Pose>().FirstOrDefault(first);
            var count = (int)ArtFault.At(step, () => ArtNumber.Parse(step.Text[1..]));
            // "~2" blends at 1/3 and 2/3, so neither end pose is repeated.
            for (var between = 1; between <= count; between++)
                poses.Add(from.Towards(to, between / (count + 1f)));
        }
        return [.. poses];
    }
}
