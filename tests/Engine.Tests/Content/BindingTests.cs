/*
 * Parses snippets of YAML and checks the C# values bound from them: plain values, constructor
 * arguments, anchors with merge keys, and faulty input. The target type comes from the expected
 * value or from the type argument of As. A fault does not stop the binding, so the last test
 * checks both the logged message and the fields that remain.
 */
namespace Undermaw.Engine.Tests.Content;

public sealed class BindingTests : EngineTest
{
    /// <summary>
    /// A lone 3 fills both coordinates of a Vector2, {y: 2} leaves x at 0, and a lone 5 becomes a
    /// list of one. The colour is quoted because a bare # would start a YAML comment.
    /// </summary>
    public static TheoryData<string, object> Values =>
        new()
        {
            { "-2.5", -2.5f },
            { "'null'", "null" },
            { "rare", Grade.Rare },
            { "[Fire, Ice]", Element.Fire | Element.Ice },
            { "[1, 2]", new Vector2(1, 2) },
            { "3", new Vector2(3, 3) },
            { "{y: 2}", new Cell(0, 2) },
            { "[1, 2, 3, 4]", new Rect(1, 2, 3, 4) },
            { "2", new Edges(2) },
            { "'#ff000000'", Color.Red.WithAlpha(0) },
            { "[0, 0, 1]", Color.Blue },
            { "clear", Color.Clear },
            {
                "5",
                new List<int> { 5 }
            },
            {
                "{Rare: [1, 2]}",
                new Dictionary<Grade, int[]> { [Grade.Rare] = [1, 2] }
            },
            { "[1, null]", new int?[] { 1, null } },
            { "1.2.3", new Version(1, 2, 3) },
        };

    [Theory]
    [MemberData(nameof(Values))]
    public void ReadsEachKindOfValue(string yaml, object expected)
    {
        Assert.True(new ContentBinder().TryRead(ContentNode.Parse(yaml), expected.GetType(), out var value));
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData("2.5")]
    [InlineData("{seconds: 2.5}")]
    public void CallsAConstructor(string yaml) => Assert.Equal(2.5f, ContentNode.Parse(yaml).As<Fuse>()!.Seconds);

    [Fact]
    public void AppliesAnchorsAndMergeKeys()
    {
        // The health of 9 written beside the merge wins over the anchor's 2, while armour 3 comes
        // from the anchor.
        var vitals = ContentNode.Parse("[&a {health: 2, armour: 3}, {health: 9, <<: *a}, *a]").As<Vitals[]>()!;

        Assert.Equal([(2, 3), (9, 3), (2, 3)], vitals.Select(each => (each.health, each.armour)));
    }

    [Fact]
    public void AFaultOutsideACheckIsLoggedAndTheRestIsBound()
    {
        // The unreadable health keeps its initial 1, and armour on the next line is still set.
        var vitals = ContentNode.Parse("health: lots\narmour: 4", "Orc.yaml").As<Vitals>()!;

        Assert.Equal((1, 4), (vitals.health, vitals.armour));
        Assert.Equal("Orc.yaml:1: health: expected a whole number, found 'lots'", Assert.Single(Errors.Take()).Message);
    }
}
