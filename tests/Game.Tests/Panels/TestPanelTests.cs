/*
 * Checks the test mode's tools: the shelf that gives any item, the browser that lists and previews
 * rooms, and the visit to a chosen room. Most tests start from WithBag and call the panels
 * directly, while the last goes through the town's console. Room previews are compared pixel by
 * pixel with a small layout registered as a resource, one pixel for each tile.
 */
using static Undermaw.Tests.PanelPlay;

namespace Undermaw.Tests;

public sealed class TestPanelTests
{
    /// <summary>
    /// Three layers of 4 by 3 tiles, of which a preview may paint just the first, the opened tile
    /// layer. The closed layer and the wall layer both have a 1 at column 1, row 1, where the first
    /// has a 0, so painting either of them would show.
    /// </summary>
    private const string Stub = """
        <tilemap width="4" height="3">
          <layer type="tile" dir="main" opentype="opened">1 0 0 1
        0 0 0 0
        1 1 1 1</layer>
          <layer type="tile" dir="left" opentype="closed">0 1 1 0
        0 1 1 0
        0 1 1 0</layer>
          <layer type="wall" dir="main" opentype="opened">1 1 1 1
        1 1 1 1
        1 1 1 1</layer>
        </tilemap>
        """;

    [Fact]
    public void TheItemShelfShowsEveryItemAndGivesACopyUntilTheBagIsFull()
    {
        using var game = WithBag();
        game.Manager.isTestMode = true;
        game.Press("P");
        var panel = game.UI.testGetItemPanel!;
        Assert.Equal(MyItemManager.Instance.GetAll().Length, panel.instantiated.Count);

        var sword = panel.instantiated.Single(icon => icon.Item!.id == Sword);
        int Swords() => game.Hero.run.AllItems.Count(item => item.itemCode == Sword);
        panel.Get(sword);
        Assert.Equal(1, Swords());
        // The bag must hold a copy: the shelf's own record stays on the shelf.
        Assert.DoesNotContain(sword.itemOwnInfo, game.Hero.run.AllItems);

        // Asks once for each slot, which fills the bag whatever it held before. The array is a
        // copy, as the bag changes while the loop runs.
        foreach (var _ in game.Hero.run.inventory.ToArray())
            panel.Get(sword);
        var held = Swords();
        panel.Get(sword);
        Assert.Equal(held, Swords());
        Assert.DoesNotContain(null, game.Hero.run.inventory);

        game.Press("P");
        Assert.False(panel.IsOpened() || game.UI.itemPopup.SceneObject.IsActive);
    }

    /// <summary>
    /// Progress raises the chances up to 1 and no further: a legend's pair is the same at 1 and at
    /// 3. A rare item has one chance in its list, a legend two.
    /// </summary>
    [Theory]
    [InlineData(ItemRarityTier.RARE, 0, new[] { 0.5f })]
    [InlineData(ItemRarityTier.LEGEND, 0, new[] { 0.8f, -0.1f })]
    [InlineData(ItemRarityTier.RARE, 1, new[] { 1f })]
    [InlineData(ItemRarityTier.LEGEND, 1, new[] { 1f, 0.25f })]
    [InlineData(ItemRarityTier.LEGEND, 3, new[] { 1f, 0.25f })]
    public void OptionsComeByTheFloorsProgressAndASecondOnlyToALegend(
        ItemRarityTier rarity,
        float progress,
        float[] chances
    )
    {
        using var game = WithBag();
        var record = MyItemManager.Instance.GetAll().First(item => item.rarity == rarity);

        // Compared with a small tolerance, as the chances are computed in floating point.
        Assert.Equal(chances, UI_Test_GetItemPanel.OptionChances(record, progress), (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void TheRoomBrowserListsAFloorsRoomsAndChangingFloorsClearsTheList()
    {
        using var game = WithBag();
        var panel = game.UI.testFloorPanel!;
        // Opened without a character to talk to, which the browser must bear.
        panel.OpenPanel(null!);
        game.Step(2);

        var rooms = panel.buttons.Select(button => button.path).ToList();
        Assert.Contains("[World]1F_BasicRooms/Crossroads", rooms);
        Assert.Contains("[World]1F_Special/Entrance", rooms);
        Assert.Equal(
            Resources.List("Room/[World]1F_BasicRooms").Count() + Resources.List("Room/[World]1F_Special").Count(),
            rooms.Count
        );

        panel.ShowTab("2F");
        game.Step();
        Assert.All(panel.buttons, button => Assert.StartsWith("[World]2F/", button.path));
        // Assert.All passes on an empty list, so the count is what proves that the rooms were
        // listed.
        Assert.Equal(Resources.List("Room/[World]2F").Count(), panel.buttons.Count);

        // The first room is selected, and so drawn.
        var first = RoomLayout.Load(panel.buttons[0].path);
        Assert.Equal(
            (first.Width, first.Height),
            (panel.preview.sprite!.Bitmap.Width, panel.preview.sprite.Bitmap.Height)
        );
    }

    [Fact]
    public void APreviewPaintsOpenTileLayersTopFirstAndSurvivesShortOrMissingLayouts()
    {
        using var game = WithBag();
        // The cut text occurs in the first layer alone, which keeps its top row, "1 0 0 1", and
        // loses the other two.
        Resources.Add(("Room/Test/Stub.xml", Stub), ("Room/Test/Short.xml", Stub.Replace("\n0 0 0 0\n1 1 1 1", "")));

        var picture = UI_RoomTestButton.DrawRoom("Test/Stub");
        Assert.Equal((4, 3), (picture.Width, picture.Height));
        var white = Color.White.ToPixel();
        Assert.Equal(
            [white, default, default, white, white, white, white, white],
            [
                picture[0, 0],
                picture[1, 0],
                picture[2, 0],
                picture[3, 0],
                .. Enumerable.Range(0, 4).Select(x => picture[x, 2]),
            ]
        );
        Assert.Equal(default, picture[1, 1]);

        var cut = UI_RoomTestButton.DrawRoom("Test/Short");
        // The top row is still painted; the bottom row, white in the full layout, stays blank when
        // its data is missing.
        Assert.Equal((white, default), (cut[0, 0], cut[0, 2]));

        var missing = UI_RoomTestButton.DrawRoom("Test/Nowhere");
        // A layout that does not exist gives a blank picture of 22 by 13 instead of an error.
        Assert.Equal((22, 13), (missing.Width, missing.Height));
        Assert.All(missing.Pixels, pixel => Assert.Equal(default, pixel));
    }

    [Fact]
    public void TheTownsConsoleGivesItemsAndAChosenRoomIsVisitedOnTheUnsavedTestFloor()
    {
        using var game = TestGame.InTown();
        game.Manager.isTestMode = true;
        game.Do("scene [World]Town; wait 2");
        Scene.Find<ControlPanel>()!.Interactive(game.Hero.SceneObject);
        game.Step(2);
        Assert.True(game.UI.testGetItemPanel!.IsOpened());
        game.Press("Escape");

        var panel = game.UI.testFloorPanel!;
        panel.OpenPanel(Scene.Find<NPC_MagicEngineer>()!);
        game.Step(2);

        panel.buttons.Single(button => button.path == "[World]1F_BasicRooms/Crossroads").GoTo();
        // The visit loads behind a fade, so both the room and the end of the fade are awaited.
        game.WaitUntil(() => StageManager.CurrentNode is not null && !ScreenFader.IsFading);

        Assert.Equal(100, StageManager.Instance.currentFloor);
        Assert.False(StageManager.isEnableDungeonSave);
        var names = game.Floor.Generator.SortedDungeon.Select(node => node.RoomObject.SceneObject.Name);
        // The test floor has two rooms in this order, and the chosen layout is the second, which
        // the index 1 below relies on.
        Assert.Equal(["Crossing", "Tried"], names);
        Assert.Equal(
            "[World]1F_BasicRooms/Crossroads",
            ((RoomFromXML)game.Floor.Generator.SortedDungeon[1].RoomObject).resourcePath
        );
    }
}
