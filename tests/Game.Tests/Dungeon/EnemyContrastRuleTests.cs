/*
 * Writes a tiny zone into the resources, with a wall drawn in ink.1, one foe and a hall that
 * spawns it, then runs the content check over it and looks for a complaint about standing out.
 * Either the foe's body or the zone's rim is enough: an ink.2 body is faulted with a clear rim but
 * passes with fire.3, and a bone.4 body passes with the clear one.
 */
namespace Undermaw.Tests;

public class EnemyContrastRuleTests
{
    [Theory]
    [InlineData("ink.2", "clear", true)]
    [InlineData("ink.2", "fire.3", false)]
    [InlineData("bone.4", "clear", false)]
    public void AnEnemyMustStandOutFromItsPlacesWallByItsBodyOrItsRim(string body, string rim, bool isFaulted)
    {
        GameLoop.Start(1);
        Resources.Add(
            (
                "Art/Test.yaml",
                $"size: 16\noutline: false\nWall: {{tile: true, shapes: [fill ink.1]}}\nFoe: {{shapes: [fill {body}]}}"
            ),
            ("Wall/Test.yaml", "class: MyTileData\nfamily:\n  Back: {id: 98, spriteAnimations: Art/Test/Wall}"),
            ("Dungeon/Test/Look.yaml", $"class: ZoneLook\nenemyRim: {rim}"),
            (
                "Dungeon/Test/Theme.yaml",
                "class: RoomTheme\ntiles: Tile/Prison/*\nwalls: Wall/Test/*\nlook: Dungeon/Test/Look"
            ),
            ("Enemies/TestFoe.yaml", "components: {SpriteRenderer: {sprite: Art/Test/Foe}}"),
            ("EnemySpawn/Test.yaml", "class: MyEnemySpawnData\nid: TestFoe\nenemyPrefabList: Enemies/TestFoe"),
            (
                "Room/Test/Hall.yaml",
                "theme: Dungeon/Test/Theme\nwaves: [{1: TestFoe}]\nmap: |\n  ###########\n  #.........#\n  #...@.....#\n"
                    + "  :.........#\n  :.........#\n  :.........#\n  :...1.....#\n  ###########"
            )
        );

        // Faults of other kinds are dropped, so the outcome rests on this one rule even if so bare
        // a zone breaks others.
        var faults = ContentCheck
            .Run(Resources.Library, [], "Room/Test", "Dungeon/Test", "EnemySpawn/Test")
            .Faults.Select(fault => fault.ToString())
            .Where(fault => fault.Contains("stands out"));

        Assert.Equal(isFaulted, faults.Any());
    }
}
