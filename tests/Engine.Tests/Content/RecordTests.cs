/*
 * Loads records from a small library and checks listing, inheritance within a family, references
 * between records, missing paths and isolation between games. The constructor installs the library
 * anew before each test, since xUnit creates an instance per test.
 */
namespace Undermaw.Engine.Tests.Content;

public sealed class RecordTests : EngineTest
{
    /// <summary>
    /// Keys above family are defaults for its members. Sun takes Rare and 8 from Old, Moon keeps
    /// the file's price of 5, and Star takes Rare from Axe but 5 from here, as Axe gives no price.
    /// </summary>
    private const string Family = """
        class: Relic
        price: 5
        family:
          Old: {abstract: true, grade: Rare, price: 8}
          Sun: {base: Old, id: 1, upgrade: Relics/Sky/Moon}
          Moon: {id: 2, upgrade: Relics/Sky/Sun}
          Star: {base: Relics/Axe, class: BladeRelic, id: 4}
        """;

    public RecordTests() =>
        Resources.Use(
            ContentLibrary.FromTexts(
                ("Relics/Sky.yaml", Family),
                ("Relics/Axe.yaml", "{class: BladeRelic, type: Rare, grade: Rare, id: 3, prefab: Relics/Prop}"),
                ("Relics/Prop.yaml", "components: {Cannon: {loot: Relics/Sky/*}}"),
                ("RelicsElsewhere/Cup.yaml", "type: Relic"),
                ("Room/[World]1F/Hall.xml", "<room/>")
            )
        );

    [Fact]
    public void AFolderListsItsRecordsInAFixedOrderWhateverTheCase()
    {
        // Old is left out as abstract, Prop as no Relic, and RelicsElsewhere because only its
        // beginning matches the folder's name.
        Assert.Equal(
            ["Axe", "Sun", "Moon", "Star"],
            Resources.LoadAll<Relic>("relics").Select(relic => relic.AssetName)
        );
        // The wildcard yields Sun, Moon and Star, again without Old.
        Assert.Equal(3, Resources.Load<BladeRelic>("Relics/Axe").prefab!.loot.Length);
        Assert.Equal(["<room/>"], Resources.LoadAll<string>("Room/[World]1F/"));
    }

    [Fact]
    public void MembersOfAFamilyInheritAndCanReferToEachOther()
    {
        var sun = Resources.Load<Relic>("RELICS/sky/sun");

        Assert.Equal(("Relics/Sky/Sun", Grade.Rare, 8), (sun.ResourcePath, sun.grade, sun.price));
        Assert.Equal((Grade.Common, 5), (sun.upgrade!.grade, sun.upgrade.price));
        // Sun and Moon name each other, so loading must return the one instance already begun
        // rather than recurse.
        Assert.Same(sun, sun.upgrade.upgrade);
        var star = Resources.Load<Relic>("Relics/Sky/Star");
        Assert.Equal((Grade.Rare, 5), (star.grade, star.price));
    }

    [Theory]
    [InlineData("Relics/None")]
    [InlineData("Relics/Prop")]
    [InlineData("Relics/Sky/Old")]
    [InlineData("")]
    public void WhatIsMissingIsNullOrAClearError(string path)
    {
        // Prop exists but is no Relic, and Old is abstract; both count as missing.
        Assert.Null(Resources.Find<Relic>(path));
        Assert.Contains($"'{path}'", Assert.Throws<ContentException>(() => Resources.Load<Relic>(path)).Message);
    }

    [Fact]
    public void ChangesToARecordDoNotReachTheNextGame()
    {
        var library = Resources.Library;
        Resources.Load<Relic>("Relics/Sky/Moon").price = 99;

        // A new game with the same library must load Moon afresh, at the 5 from the file and not
        // the 99 set above.
        GameLoop.Start(seed: 1);
        Resources.Use(library);

        Assert.Equal(5, Resources.Load<Relic>("Relics/Sky/Moon").price);
    }
}
