/*
 * Measures where the parts of the display are drawn and how strongly they show, against each
 * other, the hero, foes, the dialogue box and the screen's edge. Each test starts its own game,
 * arranges a scene by moving the hero, a foe or the camera or by opening a talk, and lets time run
 * before it measures, since parts fade gradually. Parts finds the elements to judge, AlphaOf works
 * out their opacity, and Corners picks where the hero stands in a room. Two further tests check
 * which bodies Headliners gathers and how gold numbers add up over the hero.
 */
using Undermaw.Workbench;

namespace Undermaw.Tests.Hud;

/// <summary>The display keeps out of its own way and out of the hero's.</summary>
public sealed class LayoutTests
{
    /// <summary>Not opaque: the hero shows through it.</summary>
    private const float MostAlphaOverHero = 0.5f;

    /// <summary>
    /// Game time allowed for the view and the fades to come to rest. Measuring sooner could catch a
    /// part halfway through a fade.
    /// </summary>
    private const float SecondsToSettle = 1.5f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void NoTwoPartsOfTheDisplayOverlapTheBossBarIncluded(int width, int height)
    {
        using var game = TestGame.OnFloor(1);
        Screen.WindowSize = new Cell(width, height);
        // Switched on by hand, so that the bar takes up its room without a boss fight.
        game.UI.bossHPBar.SceneObject.SetActive(true);
        game.Step(2);

        var parts = Parts(game).Where(part => part.DrawnArea.Size.X > 0).ToArray();
        // Keeps the test from passing on an empty display, where no overlap could be found.
        Assert.Contains(parts, part => part.Get<UI_CreatureHPBar>() != null);
        // Comparing names keeps each pair once and drops a part paired with itself. Parts that
        // only touch share an area of no width or height, which is no overlap: one ending at x 100
        // and one starting there share a width of 0.
        var overlaps =
            from a in parts
            from b in parts
            where string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name) < 0
            let shared = a.DrawnArea.Intersection(b.DrawnArea)
            where shared.Size.X > 0 && shared.Size.Y > 0
            select $"{a.SceneObject.Name} and {b.SceneObject.Name}";
        Assert.Empty(overlaps);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void NoPartOfTheDisplayStandsOpaqueOverTheHeroInAnyRoom(int floor)
    {
        using var game = TestGame.OnFloor(floor);
        var hero = game.Hero._creature;
        // Enough health to outlast whatever the hero meets while he stands about in room after
        // room.
        hero.status.hp = hero.status.maxHP = 1_000_000;
        var covered = new List<string>();

        // Walks a copy, so that the loop does not depend on the collection staying unchanged while
        // the hero travels.
        foreach (var node in game.Floor.Generator.SortedDungeon.ToList())
        {
            if (node != game.Node)
                game.Play.GoTo(node);
            // Corners needs the terrain of a RoomFromXML, so other rooms are entered but not
            // measured.
            if (node.RoomObject is not RoomFromXML room)
                continue;
            foreach (var cell in Corners(room))
            {
                game.Hero.Position = RoomTerrain.FloorOf(cell);
                game.Wait(SecondsToSettle);
                // Faults are gathered and not asserted on the spot, so that one failure names each
                // place and part at once.
                covered.AddRange(
                    Parts(game)
                        .Where(part => part.IsOverHero && AlphaOf(part.SceneObject) > MostAlphaOverHero)
                        .Select(part => $"{part.SceneObject.Name} over the hero at {cell} in {room.resourcePath}")
                );
            }
        }

        Assert.Empty(covered);
    }

    [Fact]
    public void APartFadesWhileTheHeroIsUnderItAndComesBackWhenHeLeaves()
    {
        using var game = TestGame.OnFloor(1);
        var weapons = Parts(game).Single(part => part.Get<UI_CurrentWeapon>() != null);
        var camera = Camera.Main!;

        // As a camera held at a room's corner would leave him.
        PlayerTracker.Instance.IsEnabled = false;
        // Moves the view by the gap between the hero and the world point under the part's centre.
        // With the hero at x 10 and that point at x 4, the camera moves by 6 and the part's centre
        // comes to lie over him. The tracker must be off by now, or it could pull the view back.
        camera.Position += game.Hero._creature.CenterPosition - camera.ScreenToWorld(weapons.DrawnArea.Center);
        game.Wait(0.5f);
        Assert.True(weapons.IsOverHero);
        // The lower bound matters too: the part may fade to FadedAlpha but not vanish.
        Assert.InRange(AlphaOf(weapons.SceneObject), UI_GiveWay.FadedAlpha, MostAlphaOverHero);

        PlayerTracker.Instance.IsEnabled = true;
        game.Wait(SecondsToSettle);
        Assert.False(weapons.IsOverHero);
        Assert.Equal(1, AlphaOf(weapons.SceneObject));
    }

    [Theory]
    [InlineData("Enemies/Bats/Bat", 1280, 720)]
    [InlineData("Enemies/Bats/Bat", 800, 600)]
    [InlineData("Enemies/Bats/BigBat", 960, 600)]
    public void APartFadesWhileALivingFoeIsUnderItAndNotForHisCorpse(string foe, int width, int height)
    {
        using var game = TestGame.OnFloor(1);
        Screen.WindowSize = new Cell(width, height);
        game.Step(2);
        var vitals = Parts(game).Single(part => part.SceneObject.Name == "Vitals");
        // The hero must be clear of the part from the start, or the fade below could be his doing
        // and not the foe's.
        Assert.False(vitals.IsOverHero);

        // Turns the part's centre on the screen into a place in the world, so that the foe appears
        // right beneath it at each window size.
        var under = Camera.Main!.ScreenToWorld(vitals.DrawnArea.Center);
        var creature = Scene.Spawn(Resources.Load<SceneObject>(foe), under).Require<Creature>();
        game.Wait(0.3f);
        Assert.True(vitals.IsOverFoe);
        Assert.InRange(AlphaOf(vitals.SceneObject), UI_GiveWay.FadedAlpha, MostAlphaOverHero);

        creature.Die();
        game.Wait(0.5f);
        Assert.False(vitals.IsOverFoe);
        Assert.Equal(1, AlphaOf(vitals.SceneObject));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(960, 600)]
    public void WhatTheDialogueBoxWouldCoverStepsAsideUntilItCloses(int width, int height)
    {
        using var game = TestGame.OnFloor(1);
        Screen.WindowSize = new Cell(width, height);
        var weapons = Parts(game).Single(part => part.Get<UI_CurrentWeapon>() != null);

        game.UI.npcDialogue.OpenWithLocalization(Odrick.NameKey, ["Tutorial_Enter_Say_0"]);
        game.Wait(0.5f);
        var box = UiRect.Of(game.UI.npcDialogue.SceneObject).WorldArea;
        // A part that has stepped aside may keep its area, so only those that still show are held
        // against the box.
        var showing = Parts(game).Where(part => AlphaOf(part.SceneObject) > 0).ToArray();
        Assert.DoesNotContain(weapons, showing);
        Assert.All(
            showing,
            part => Assert.False(part.DrawnArea.Intersection(box) is { Width: > 0, Height: > 0 }, part.SceneObject.Name)
        );

        game.UI.npcDialogue.CLose();
        game.Wait(0.5f);
        Assert.Equal(1, AlphaOf(weapons.SceneObject));
    }

    /// <summary>A talk is when a newcomer first reads the display, so it leaves his gold and his food in sight.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(960, 600)]
    public void TheDialogueBoxLeavesTheGoldAndTheFoodInSight(int width, int height)
    {
        using var game = TestGame.OnFloor(1);
        Screen.WindowSize = new Cell(width, height);
        var supplies = Parts(game).Single(part => part.Get<UI_ResourcesGroup>() != null);

        game.UI.npcDialogue.OpenWithLocalization(Odrick.NameKey, ["Tutorial_Enter_Say_0"]);
        game.Wait(0.5f);

        // Exactly 1, so that even a partial fade fails.
        Assert.Equal(1, AlphaOf(supplies.SceneObject));
    }

    /// <summary>
    /// Bosses and elites where the display or the screen's edge used to hide them: the witch waiting high in her hall as
    /// the hero walks in, the ice wraith forming on the far side of its hall, under the skills, the bull of the gaol with
    /// its bar at its feet where the hero's supplies stand, and the rush's Vivid talking from the far end of her stage.
    /// Body and bar lie inside the view and clear of every part of the display.
    /// </summary>
    [Fact]
    public void AFallenKeeperIsNoLongerFramedThoughHisBodyStaysInTheHall()
    {
        // A body left lying in its hall for good would hold the view, and a party the view keeps together, there.
        using var game = TestGame.OnFloor(1011);
        game.GoTo(node => node.RoomObject.SceneObject.Name == "Hall");
        var witch = Scene.Find<Boss_WitchHouse>()!._creature;
        var bodies = new List<Rect>();
        Headliners.GatherBodies(bodies);
        // Shows that the witch is gathered while she lives; without this, the empty list at the
        // end would prove nothing.
        Assert.NotEmpty(bodies);

        witch.Die();
        // GatherBodies fills the list it is handed, so it is emptied first, lest her earlier
        // bounds be counted. No step is played after her death, so she must drop out at once.
        bodies.Clear();
        Headliners.GatherBodies(bodies);
        Assert.Empty(bodies);
    }

    /// <summary>
    /// Brings each fighter into view at two window sizes, then reports each shape, body or bar,
    /// that passes the screen's edge or shares area with a part of the display.
    /// </summary>
    [Theory]
    [InlineData("witch", 1280, 720)]
    [InlineData("witch", 800, 600)]
    [InlineData("wraith", 1280, 720)]
    [InlineData("wraith", 800, 600)]
    [InlineData("bull", 1280, 720)]
    [InlineData("bull", 800, 600)]
    [InlineData("vivid", 1280, 720)]
    [InlineData("vivid", 800, 600)]
    public void AFightersBodyAndBarStandInsideTheViewAndClearOfTheDisplay(string fighter, int width, int height)
    {
        var (floor, room) = fighter switch
        {
            "witch" => (1011, "Hall"),
            "wraith" => (3, "Rimehall"),
            "vivid" => (BossRushPortal.BossRushFloor, "Vivid"),
            _ => (1, "Chainhall"),
        };
        // The difficulty is written to the slot through prepare, not set on the running game.
        using var game = TestGame.OnFloor(floor, prepare: slot => slot[GameManager.CurrentDifficultyKey] = 1);
        Screen.WindowSize = new Cell(width, height);
        var hero = game.Hero._creature;
        hero.status.hp = hero.status.maxHP = 1_000_000;
        game.GoTo(node => node.RoomObject.SceneObject.Name == room);
        game.Hero.canControl = false;
        Creature foe;
        if (fighter == "witch")
            foe = Scene.Find<Boss_WitchHouse>()!._creature;
        else if (fighter == "vivid")
        {
            // As the hero steps through her door: she talks before the first fight of a slot.
            Scene.Find<BossEnterTrigger_Vivid_BossRush>()!.SummonBoss();
            // She is measured in the middle of her talk, so the dialogue box is open while the
            // display is checked.
            game.WaitUntil(game.UI.npcDialogue.IsOpened, seconds: 5);
            foe = Scene.Find<Boss_Vivid_BossRush>()!._creature;
        }
        else
        {
            // The elite may not be there as the hero walks in, so the test waits for it before
            // taking it as the foe.
            game.WaitUntil(() => Scene.Find<EnemyAI_Elite>() != null, seconds: 5);
            foe = Scene.Find<EnemyAI_Elite>()!.Creature;
        }
        if (fighter == "bull")
        {
            // On the floor by the hall's left wall, below the supplies, with the hero a few strides off.
            foe.Get<EnemyAI_Basic>()!.IsEnabled = false;
            // Its AI is switched off first, so that it does not walk away from the spot before it
            // is measured.
            foe.Position = new Vector2(2.5f, game.Hero.Position.Y);
            game.Hero.Position += Vector2.Right * 9;
        }
        game.Wait(SecondsToSettle);

        // Parts count here whatever their alpha: a faded one over the fighter is still a fault if
        // its drawn area meets his.
        var drawn = Parts(game).Select(part => (part.SceneObject.Name, Area: part.DrawnArea)).ToArray();
        var camera = Camera.Main!;
        var shapes = new List<(string What, Rect Screen)>
        {
            ("body", OnScreen(camera, Headliners.DrawnBounds(foe.Require<SpriteRenderer>())!.Value)),
        };
        // A foe without such a bar is judged by its body alone.
        if (foe.Get<EliteMonsterHPBar>()?.Bar is { } bar)
            shapes.Add(("bar", OnScreen(camera, UiRect.Of(bar.SceneObject).WorldArea)));
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // A shape lies wholly inside the screen only if cutting it to the screen leaves it
        // unchanged. On a screen 1280 wide, a body from x 1200 to 1300 is cut at 1280, differs
        // from itself and is reported.
        var faults =
            from shape in shapes
            let outside = shape.Screen.Intersection(screen) != shape.Screen
            let under = drawn.Where(part => Shares(part.Area, shape.Screen)).Select(part => part.Name)
            where outside || under.Any()
            select $"the {fighter}'s {shape.What} at {shape.Screen}: {(outside ? "past the screen's edge " : "")}{string.Join(", ", under)}";
        Assert.True(!faults.Any(), string.Join("\n", faults));
    }

    /// <summary>
    /// Converts two opposite corners only, which holds as long as the view is neither turned nor
    /// mirrored, so that the least corner stays the least.
    /// </summary>
    private static Rect OnScreen(Camera camera, Rect world) =>
        new(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));

    private static bool Shares(Rect a, Rect b) => a.Intersection(b) is { Width: > 0, Height: > 0 };

    [Fact]
    public void CoinsTakenTogetherMakeOneNumberThatStandsClearOverTheHero()
    {
        using var game = TestGame.OnFloor(1);
        var hero = game.Hero;
        foreach (var coin in new[] { "Objects/Coin", "Objects/Coin", "Objects/Bullion" })
        {
            // The coins come a few steps apart, so the later ones arrive while the first number
            // still shows and must add to it.
            Scene.Spawn(Resources.Load<SceneObject>(coin), hero._creature.CenterPosition).Require<Coin>().Activate();
            game.Step(4);
        }

        var numbers = GoldNumbers(game);
        // Fails on two numbers as well as on none, so the joining is checked before the total.
        var number = Assert.Single(numbers);
        Assert.Equal("12 G", number.text);
        var head = hero._creature.Require<Collider>().Bounds.Max.Y;
        Assert.True(number.UiRect.WorldArea.Min.Y >= head, "the number hides the hero's head");

        // Once the number has faded, the next coin starts a count of its own.
        game.Wait(1.5f);
        Assert.Empty(GoldNumbers(game));
        hero.run.AddMoney(5, true);
        game.Step();
        // The new count must read 5 and not 17, which would be the old 12 carried on.
        Assert.Equal("5 G", Assert.Single(GoldNumbers(game)).text);
    }

    /// <summary>
    /// Picks the gold out from other numbers of the same component by its ending, " G".
    /// </summary>
    private static Text[] GoldNumbers(TestGame game) =>
        WorldUIManager
            .Instance.SceneObject.GetAllInChildren<UI_DamageText>()
            .Select(number => number.Require<Text>())
            .Where(text => text.text.EndsWith(" G", StringComparison.Ordinal))
            .ToArray();

    /// <summary>
    /// Searched afresh at each call, so parts switched on or off since the last call are taken into
    /// account.
    /// </summary>
    private static UI_GiveWay[] Parts(TestGame game) =>
        game.UI.SceneObject.GetAllInChildren<UI_GiveWay>().Where(part => part.SceneObject.IsActive).ToArray();

    /// <summary>How strongly a part of the interface shows, through the groups that hold it.</summary>
    internal static float AlphaOf(SceneObject? owner)
    {
        // Climbs from the owner itself to the root and multiplies the alpha of each enabled group:
        // 0.5 inside 0.5 shows at 0.25. With no group on the way, or no owner, the result is 1.
        // Whether the objects are active is not looked at.
        var alpha = 1f;
        for (; owner != null; owner = owner.Parent)
        {
            foreach (var group in owner.Components.OfType<UiGroup>().Where(group => group.IsEnabled))
                alpha *= group.alpha;
        }
        return alpha;
    }

    /// <summary>The places to stand nearest each corner of the room, and the middle of its lowest floor.</summary>
    private static IEnumerable<Cell> Corners(RoomFromXML room)
    {
        var terrain = RoomTerrain.Of(room);
        var standing = (
            from x in Enumerable.Range(0, room.Width)
            from y in Enumerable.Range(0, room.Height)
            let cell = new Cell(x, y)
            where terrain.CanStandIn(cell) && terrain[x, y] != TerrainKind.Spikes
            select cell
        ).ToList();
        // Min below throws on an empty list, so a room with nowhere to stand gives no cells.
        if (standing.Count == 0)
            return [];
        // Each score is greatest toward one corner: top right, bottom right, top left, bottom
        // left, with Y counted upward. Among (0,0), (9,0), (0,4) and (9,4), X - Y gives 0, 9, -4
        // and 5, so (9,0) wins the bottom right.
        Func<Cell, int>[] toward = [c => c.X + c.Y, c => c.X - c.Y, c => -c.X + c.Y, c => -c.X - c.Y];
        var lowest = standing.Min(cell => cell.Y);
        var middle = standing.Where(cell => cell.Y == lowest).MinBy(cell => Math.Abs(cell.X - room.Width / 2));
        // In a small room one cell can win several corners or be the middle as well; Distinct
        // spares the caller from settling there twice.
        return toward.Select(score => standing.MaxBy(score)).Append(middle).Distinct();
    }
}
