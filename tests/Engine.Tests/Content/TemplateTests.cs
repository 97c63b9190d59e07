/*
 * Loads scene objects from YAML templates and checks what inheritance, overrides, removals and
 * paths between objects lead to. Load installs a library holding Tower, the YAML under test as
 * Subject, and further files if given, then returns the Subject template. Several tests build on
 * Tower, so its numbers recur in their expectations. The last tests cover templates in a ring,
 * faults heard across several games, and a whole scene.
 */
namespace Undermaw.Engine.Tests.Content;

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// Mixes the forms a path can take: ./Top is a child, .. the parent, ../Flag a sibling and
    /// /Flag a child of the root. Changing a value here changes what several tests expect.
    /// </summary>
    private const string Tower = """
        position: [1, 2, 3]
        scale: [-1, 1, 4]
        components:
          Cannon: {shots: 5, vitals: {health: 10}, muzzle: ./Top, charms: [{type: LuckCharm, luck: 2}]}
          Striker:
        children:
          Top:
            position: [0, 2]
            components:
              Cannon: {shots: 1, muzzle: /Flag, partner: .., vitals: {weakSpot: ../Flag}}
          Flag: {active: false, rotation: 90}
        """;

    /// <summary>
    /// Returns the template itself, not a spawned copy; a test that needs a copy calls Scene.Spawn.
    /// </summary>
    private static SceneObject Load(string yaml, params (string, string)[] others)
    {
        Resources.Use(ContentLibrary.FromTexts([("Tower.yaml", Tower), ("Subject.yaml", yaml), .. others]));
        return Resources.Load<SceneObject>("Subject");
    }

    [Fact]
    public void ASpawnedTemplateHasItsValuesAndRefersToItsOwnParts()
    {
        var tower = Scene.Spawn(Load("base: Tower"));
        var cannon = tower.Get<Cannon>()!;
        var top = cannon.muzzle!.Get<Cannon>()!;
        var flag = tower.FindChild("Flag")!;

        // The third number of position and scale is kept apart from the vector, as LocalZ and
        // ScaleZ.
        Assert.Equal(
            (new Vector2(1, 2), 3f, new Vector2(-1, 1), 4f),
            (tower.Position, tower.LocalZ, tower.LocalScale, tower.ScaleZ)
        );
        // Health 10 is written in Tower, while armour 7 is left from Cannon's initial value, so
        // the nested map fills the existing object.
        Assert.Equal((10, 7), (cannon.vitals.health, cannon.vitals.armour));
        Assert.Equal(2, Assert.IsType<LuckCharm>(Assert.Single(cannon.charms)).luck);
        // The references must lead to parts of the spawned tower, not to those of the template it
        // was copied from.
        Assert.Same(cannon, top.partner);
        Assert.Same(flag, top.muzzle);
        Assert.Same(flag, top.vitals.weakSpot);
        Assert.Equal((false, 90f), (flag.IsActiveSelf, flag.LocalRotation));
    }

    [Fact]
    public void APathReachesAChildFurtherDown()
    {
        // A key with a slash reaches into an inherited child: Wing/Top is changed and Wing/Flag
        // removed without writing out Wing's children again.
        var keep = Load(
            "{base: Keep, children: {Wing: {rotation: 10}, Wing/Top: {rotation: 20}, Wing/Flag: remove}}",
            ("Keep.yaml", "children: {Wing: {children: {Top: {position: [0, 2]}, Flag: }}}")
        );
        var top = Assert.Single(keep.FindChild("Wing")!.Children);

        // Rotation adds up down the tree, 10 + 20 = 30, and the position from Keep is still there.
        Assert.Equal((30f, new Vector2(0, 2)), (top.Rotation, top.LocalPosition));
    }

    [Fact]
    public void AnHeirOverridesDeeplyAndLeavesItsBaseAlone()
    {
        var heir = Load(
            """
            base: Tower
            components:
              Cannon: {class: HeavyCannon, vitals: {armour: 2}, muzzle: null}
              Striker: remove
            children:
              Top: {components: {Cannon: !replace {enabled: false}}}
              Flag: remove
            """
        );
        // Changing the class keeps the inherited values: shots 5 and health 10 are Tower's, while
        // armour 2 and the empty muzzle come from the heir. Striker is removed, which leaves one
        // component.
        var cannon = Assert.IsType<HeavyCannon>(Assert.Single(heir.Components));
        var top = Assert.Single(heir.Children);

        Assert.Equal((5, 10, 2, null), (cannon.shots, cannon.vitals.health, cannon.vitals.armour, cannon.muzzle));
        // The !replace tag drops what Top's Cannon inherited, so shots is back at the initial 3
        // instead of Tower's 1; Top's own position is untouched.
        Assert.Equal((2f, 3, false), (top.LocalPosition.Y, top.Get<Cannon>()!.shots, top.Get<Cannon>()!.IsEnabled));
        // Tower still has 7, so the heir's armour of 2 was not written into a shared object.
        Assert.Equal(7, Resources.Load<Cannon>("Tower").vitals.armour);
    }

    [Fact]
    public void ARootPathMeansTheRootOfTheTemplateThatWroteIt()
    {
        var fort = Load(
            """
            children:
              Flag:
              West: Tower
              East: {base: Tower, children: {Top: {components: {Cannon: {muzzle: /Flag}}}}}
            """
        );

        // West's /Flag was written in Tower and means the Flag inside West. East's was written in
        // this template, so it means the fort's own Flag.
        Assert.Same(fort.FindChild("West/Flag"), fort.FindChild("West/Top")!.Get<Cannon>()!.muzzle);
        Assert.Same(fort.FindChild("Flag"), fort.FindChild("East/Top")!.Get<Cannon>()!.muzzle);
    }

    [Fact]
    public void LabelsTellApartComponentsAndChildrenOfOneName()
    {
        var cannons = Load(
                """
                components:
                  Cannon: {partner: .#spare, battery: ./*}
                  Cannon#spare: {battery: [., ./Gun]}
                children: {Gun#1: Tower, Gun#2: Tower, Empty: {}}
                """
            )
            .GetAll<Cannon>()
            .ToArray();

        Assert.Same(cannons[1], cannons[0].partner);
        Assert.Equal(["Gun", "Gun"], cannons[0].battery.Select(gun => gun.SceneObject.Name));
        // A path without a label takes the first match: the unlabelled Cannon for the dot and the
        // first Gun for ./Gun.
        Assert.Equal([cannons[0], cannons[0].battery[0]], cannons[1].battery);
    }

    [Fact]
    public void TemplatesCanReferToEachOtherInARing()
    {
        // Loading Subject needs Other, which needs Subject again; the second request must give the
        // instance already being built.
        var first = Load(
                "components: {Cannon: {partner: Other}}",
                ("Other.yaml", "components: {Cannon: {partner: Subject}}")
            )
            .Get<Cannon>()!;

        Assert.Same(first, first.partner!.partner);
    }

    /// <summary>
    /// Games that read the same files share what they resolve from them, all but what is faulty or leans on a fault:
    /// each game must still hear of that, whatever it loaded first.
    /// </summary>
    [Theory]
    [InlineData("Heir")]
    [InlineData("Base", "Heir")]
    public void EveryGameHearsOfAFaultInheritedFromFarBack(params string[] loadedByTheFirstGame)
    {
        // The broken base lies two steps behind Heir, so the fault must travel through Middle,
        // which has no mistake of its own.
        var library = ContentLibrary.FromTexts(
            ("Heir.yaml", "base: Middle"),
            ("Middle.yaml", "base: Base"),
            ("Base.yaml", "base: Gone")
        );
        // Three games run in turn on the same library, and only what the first one loads differs
        // between the cases.
        foreach (var loaded in new[] { loadedByTheFirstGame, ["Heir"], ["Middle"] })
        {
            GameLoop.Start(seed: 1);
            Resources.Use(library);
            var faults = ContentFaults.Collect(() =>
            {
                foreach (var path in loaded)
                    Resources.Load<SceneObject>(path);
            });
            // The fault names the file that holds the wrong line, Base.yaml, even when only an
            // heir was loaded.
            Assert.Contains(
                faults,
                fault => fault.ToString().StartsWith("Base.yaml:1: base: there is no record or template")
            );
        }
    }

    [Fact]
    public void AScenesChildrenBecomeTheRoots()
    {
        // Called only to install the library; the empty subject it returns is not used.
        Load(
            "{}",
            ("Scenes/[World]Keep.yaml", "children: {Gate: {components: {Cannon: {partner: /Tower}}}, Tower: Tower}")
        );

        Scene.Load("[World]Keep");
        Step();

        // Tower's own Top and Flag stay below it and do not count as roots.
        Assert.Equal(["Gate", "Tower"], Scene.Roots.Select(root => root.Name));
        // In a scene, a path from the root finds another of the scene's roots.
        Assert.Same(Scene.FindByName("Tower"), Scene.FindByName("Gate")!.Get<Cannon>()!.partner!.SceneObject);
    }
}
