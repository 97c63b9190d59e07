/*
 * Runs the content check over a small faultless library with one more file, X.yaml, and sometimes
 * a scrap of C# code, then compares the faults and component lists in the report. Check builds
 * that input, so a test supplies only what differs. Because the shared content adds no faults of
 * its own, a single expected fault must come from the text under test. The component classes named
 * in the snippets are the fixtures of this namespace.
 */
namespace Undermaw.Engine.Tests.Content;

public sealed class ContentCheckTests : EngineTest
{
    /// <summary>
    /// Other cases lean on these entries: Cup holds id 1, Gun is a Cannon whose EventReel supplies
    /// Strike, and the text key Gun has its English. Frame is abstract, so its missing shell, its
    /// missing Strike event and the absent ./Barrel count only in an heir that is not abstract. A
    /// fault added here would break the tests that expect one fault or none.
    /// </summary>
    private static readonly (string, string)[] SoundContent =
    [
        ("Localization/DataFile.yaml", "english: Text/English"),
        ("Text/English/Guns.yaml", "Gun: A gun"),
        ("Good/Cup.yaml", "{type: Relic, id: 1}"),
        (
            "Good/Gun.yaml",
            "components: {Cannon: {wreck: Good/Cup, label: Gun}, Striker: {}, EventReel: {events: Strike}}"
        ),
        ("Good/Frame.yaml", "{abstract: true, components: {Mortar: {}, Striker: {}, Cannon: {muzzle: ./Barrel}}}"),
    ];

    /// <summary>
    /// The yaml always becomes X.yaml and the code Code.cs, the names that expected messages start
    /// with. Without folders the check covers the whole library and the code.
    /// </summary>
    private static CheckReport Check(string yaml, string code = "", params string[] folders) =>
        ContentCheck.Run(
            ContentLibrary.FromTexts([.. SoundContent, ("X.yaml", yaml)]),
            [new SourceFile("Code.cs", code)],
            folders
        );

    /// <summary>
    /// Expected texts are prefixes, and Assert.Single also demands that a mistake causes no
    /// follow-up faults. That is why the arcs case supplies a valid shell: without it, the missing
    /// required field would be reported too. The unquoted #ffffff is a YAML comment, so tint is
    /// found empty. The last case shows that being abstract does not excuse a value of the wrong
    /// type.
    /// </summary>
    [Theory]
    [InlineData("tag: [a\nactive: true", "X.yaml:2: not valid YAML")]
    [InlineData("active: true\nactive: false", "X.yaml:2: active: the key 'active' is repeated")]
    [InlineData("active: true\ncolour: red", "X.yaml:2: colour: unknown key")]
    [InlineData("layer: Clouds", "X.yaml:1: layer: no layer 'Clouds' is declared")]
    [InlineData("tag: Hero", "X.yaml:1: tag: no tag 'Hero' is declared")]
    [InlineData("components: {Cannon: {charms: }}", "X.yaml:1: components.Cannon.charms: expected a list")]
    [InlineData("position: [1, 2, 3, 4]", "X.yaml:1: position: expected")]
    [InlineData(
        "components:\n  Canon:",
        "X.yaml:2: components.Canon: unknown Component class 'Canon' (did you mean 'Cannon'?)"
    )]
    [InlineData("type: Rellic", "X.yaml:1: type: unknown Asset class")]
    [InlineData("type: Relic\nprise: 1", "X.yaml:2: prise: Relic has no field 'prise' (did you mean 'price'?)")]
    [InlineData("type: Relic\nprice: 1.5", "X.yaml:2: price: expected a whole number")]
    [InlineData("type: Relic\ngrade: 7", "X.yaml:2: grade: expected one of Common, Rare")]
    [InlineData("type: Relic\nid: 1", "X.yaml:2: id: the id 1 is repeated: Good/Cup")]
    [InlineData("type: Relic\nupgrade: Good/Mug", "X.yaml:2: upgrade: there is no resource 'Good/Mug'")]
    [InlineData("type: Relic\nprefab: Good/Cup", "X.yaml:2: prefab: the resource 'Good/Cup' is no Cannon")]
    [InlineData("type: Relic\nprefab: Good/Frame", "X.yaml:2: prefab: 'Good/Frame' is abstract")]
    [InlineData(
        "components:\n  Cannon:\n    tint: #ffffff",
        "X.yaml:3: components.Cannon.tint: expected a colour, found nothing"
    )]
    [InlineData(
        "components:\n  Cannon: {charms: [{luck: 1}]}",
        "X.yaml:2: components.Cannon.charms[0]: say which kind of Charm"
    )]
    [InlineData(
        "components:\n  Cannon: {muzzle: ./Gone}",
        "X.yaml:2: components.Cannon.muzzle: there is no object at './Gone'"
    )]
    [InlineData(
        "components:\n  Cannon: {wreck: Gone}",
        "X.yaml:2: components.Cannon.wreck: there is no resource 'Gone'"
    )]
    [InlineData(
        "components:\n  Cannon: {label: Gone}",
        "X.yaml:2: components.Cannon.label: the text key 'Gone' has no English"
    )]
    [InlineData("components:\n  Mortar:", "X.yaml:2: components.Mortar: Mortar requires 'shell'")]
    [InlineData("components:\n  Mortar: {shell: .}", "X.yaml:2: components.Mortar.shell: '.' has no such Cannon")]
    [InlineData(
        "components:\n  Mortar:\n    shell: Good/Gun\n    arcs: [1, -1]",
        "X.yaml:4: components.Mortar.arcs[1]: points into"
    )]
    [InlineData("components:\n  Striker:", "X.yaml:2: components.Striker: Striker needs the animation event 'Strike'")]
    [InlineData(
        "base: Good/Gun\ncomponents: {Mortar: remove}",
        "X.yaml:2: components.Mortar: no 'Mortar' is inherited"
    )]
    [InlineData("base: Good/Gone", "X.yaml:1: base: there is no record or template 'Good/Gone'")]
    [InlineData(
        "family:\n  A: {base: B}\n  B: {base: A}",
        "X.yaml:3: family.B.base: inheritance loop: X/A -> X/B -> X/A"
    )]
    [InlineData("children:\n  Inner: X", "X.yaml:2: children.Inner: inheritance loop")]
    [InlineData("abstract: true\ncomponents: {Cannon: {shots: x}}", "X.yaml:2: components.Cannon.shots: expected")]
    public void CatchesAFaultInContent(string yaml, string expected) =>
        Assert.StartsWith(expected, Assert.Single(Check(yaml).Faults).ToString());

    [Theory]
    [InlineData("\nResources.Load<Relic>(\"Good/Mug\")", "Code.cs:2: there is no resource 'Good/Mug'")]
    [InlineData(
        "const string Cup = \"Good/Cup\";\nResources.Load<Cannon>(Cup)",
        "Code.cs:2: the resource 'Good/Cup' is no Cannon"
    )]
    [InlineData(
        "Resources.LoadAll<Relic>(\"Good\"); Resources.LoadAll<Relic>(\"Bad\")",
        "Code.cs:1: there is nothing in the folder 'Bad'"
    )]
    public void CatchesAPathInCode(string code, string expected) =>
        Assert.StartsWith(expected, Assert.Single(Check("{}", code).Faults).ToString());

    [Fact]
    public void ReportsEveryFaultAndNamesTheHeirOfAnInheritedOne()
    {
        // X is not abstract, so Frame's three gaps now count: no shell, no Strike event and no
        // ./Barrel. The bad rotation makes four.
        var faults = Check("base: Good/Frame\nrotation: left").Faults;

        Assert.Equal(4, faults.Count);
        // A fault located in another file must say which heir it showed up in.
        Assert.All(faults.Where(fault => fault.File != "X.yaml"), fault => Assert.EndsWith("(in X)", fault.Message));
    }

    /// <summary>
    /// Both the bad type in X.yaml and the missing path in the code lie outside Good, so neither is
    /// reported.
    /// </summary>
    [Fact]
    public void CanBeKeptToSomeFolders() =>
        Assert.Empty(Check("type: Nonsense", "Resources.LoadText(\"Gone\")", "Good").Faults);

    [Fact]
    public void ListsComponentsThatNeitherContentNorCodeUses()
    {
        // A mention in content or in code is enough to take Lighthouse off the list.
        Assert.Contains(typeof(Lighthouse), Check("{}").UnusedComponents);
        Assert.DoesNotContain(typeof(Lighthouse), Check("components: {Lighthouse: {}}").UnusedComponents);
        Assert.DoesNotContain(typeof(Lighthouse), Check("{}", "it.Add<Lighthouse>();").UnusedComponents);
    }

    [Fact]
    public void ListsUnplacedComponentsApartUntilContentPlacesThem()
    {
        // Foghorn carries the Unplaced attribute, which moves it from the unused list to a list of
        // its own until content places it.
        var report = Check("{}");
        Assert.Contains(typeof(Foghorn), report.UnplacedComponents);
        Assert.DoesNotContain(typeof(Foghorn), report.UnusedComponents);
        Assert.DoesNotContain(typeof(Foghorn), Check("components: {Foghorn: {}}").UnplacedComponents);
    }
}
