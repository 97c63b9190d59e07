namespace Undermaw.Tests.Hud;

/// <summary>What is about to hit the hero, and his own health, are seen at every moment of a fight.</summary>
public sealed class FramingTests
{
    /// <summary>A bat does not begin its volley under the panel, but one begun in the clear may be carried under it.</summary>
    [Fact]
    public void ABigBatWindingUpItsVolleyUnderTheHealthPanelIsBroughtClearOfIt()
    {
        using var game = HeroInTheMiddleOfABigRoom();
        var hero = game.Hero._creature;
        var vitals = Part(game, "Vitals");
        var under = Camera.Main!.ScreenToWorld(vitals.DrawnArea.Center);
        var clear = Camera.Main.View.Center;
        var bat = Scene.Spawn(Resources.Load<SceneObject>("Enemies/Bats/BigBat"), clear).Require<Creature>();
        var ai = bat.Require<EnemyAI_BigBat>();
        ai.SetTarget(hero);
        game.WaitUntil(
            () =>
            {
                bat.Position = clear;
                return ai.IsWindingUp;
            },
            seconds: 6
        );

        var framed = false;
        for (var step = 0; step < 6 * Clock.StepsPerSecond && !framed; step++)
        {
            bat.Position = under;
            game.Step();
            framed = ai.IsWindingUp && SeenShare(bat) > 0.95f;
        }
        Assert.True(
            framed,
            $"the bat at {bat.Position} is {SeenShare(bat):P0} seen in {Camera.Main.View}, the hero at {hero.Position}"
        );
    }

    /// <summary>
    /// The ice wraith hangs high on the left of its hall, under the health panel, with the hero on the floor below: the
    /// view brings it clear of the panel and keeps the hero well inside it, which leaves the top of its crown above the
    /// view's edge in a hall that does not let a view show it all from his floor.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void TheWraithsCrownUnderTheHealthPanelIsBroughtClearOfIt(int width, int height)
    {
        using var game = TestGame.OnFloor(3, prepare: slot => slot[GameManager.CurrentDifficultyKey] = 1);
        Screen.WindowSize = new Cell(width, height);
        game.Hero._creature.MakeInvincible(true);
        game.GoTo(node => node.RoomObject.SceneObject.Name == "Rimehall");
        game.WaitUntil(() => Scene.Find<EnemyAI_Elite>() != null, seconds: 5);
        var wraith = Scene.Find<EnemyAI_Elite>()!.Creature;
        game.Hero.canControl = false;
        game.Hero.Position = game.Hero.Position with { X = game.Node.RoomObject.SceneObject.Position.X + 19 };
        game.Wait(1);
        var camera = Camera.Main!;
        var vitals = Part(game, "Vitals").DrawnArea;
        var under = camera.ScreenToWorld(new Vector2(vitals.Center.X, vitals.Max.Y));

        for (var step = 0; step < 2 * Clock.StepsPerSecond; step++)
        {
            wraith.Position = under;
            game.Step();
        }
        var crown = HudClearance.OnScreen(
            Headliners.DrawnBounds(wraith.Require<SpriteRenderer>())!.Value,
            camera.View.Center,
            camera.Extents
        );
        Assert.DoesNotContain(HudClearance.Areas, area => HudClearance.Crosses(crown, area));
        Assert.True(
            SeenShare(wraith) > 0.75f,
            $"the wraith at {wraith.Position} is {SeenShare(wraith):P0} seen in {camera.View}, the hero at {game.Hero.Position}"
        );
        AssertHeroWellInside(game);
    }

    [Fact]
    public void ThePlayersOwnHealthStaysReadableWhileAFoeIsUnderItAndOtherPartsFadeFurther()
    {
        using var game = TestGame.OnFloor(1);
        var vitals = Part(game, "Vitals");
        var map = Part(game, "MiniMap");
        PlayerTracker.Instance.IsEnabled = false;
        var camera = Camera.Main!;
        foreach (var part in new[] { vitals, map })
        {
            var foe = Scene.Spawn(
                Resources.Load<SceneObject>("Enemies/Bats/Bat"),
                camera.ScreenToWorld(part.DrawnArea.Center)
            );
            foe.Require<EnemyAI_Basic>().IsEnabled = false;
        }
        game.Wait(1);

        Assert.True(vitals.IsOverFoe && map.IsOverFoe);
        Assert.Equal(UI_GiveWay.ReadableAlpha, LayoutTests.AlphaOf(vitals.SceneObject), 0.01f);
        Assert.Equal(UI_GiveWay.FadedAlpha, LayoutTests.AlphaOf(map.SceneObject), 0.01f);
    }

    [Fact]
    public void AKeeperWhoHasLeftTheViewIsPointedAtFromItsEdge()
    {
        var lair = Bosses.BossLair.Of("Diduz");
        using var game = lair.Start();
        var diduz = (Boss_Diduz)lair.Enter(game);
        game.Hero._creature.MakeInvincible(true);
        Bosses.BossLair.WalkIn(game, diduz);
        var pointers = WorldUIManager.Instance.foePointers;

        // Out of his hall while his squad fights and he heals, as his bar fills.
        diduz.InactivateDiduz();
        game.Step(2);
        Assert.Contains(diduz._creature, pointers.PointedAt);
        var pointer = pointers.PointerTo(diduz._creature)!;
        var view = Camera.Main!.View;
        Assert.True(
            view.Contains(pointer.SceneObject.Position),
            $"the pointer at {pointer.SceneObject.Position} is out of {view}"
        );
        Assert.True(pointer.SceneObject.Position.Y > view.Center.Y, "it does not stand above, towards him");
    }

    /// <summary>
    /// Bone Head's picture is his head, on a child of his body, and the camera once framed nothing of him: with the hero
    /// up on the hall's top perch his face sank behind the boss bar and the weapon slot. It is brought clear of them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void BoneHeadsFaceStaysClearOfTheDisplayWhileTheHeroClimbs(int width, int height)
    {
        var lair = Bosses.BossLair.Of("BoneHead");
        using var game = lair.Start();
        Screen.WindowSize = new Cell(width, height);
        var boss = lair.Enter(game);
        game.Hero._creature.MakeInvincible(true);
        Bosses.BossLair.WalkIn(game, boss);
        game.WaitUntil(() => boss.isReadyForBattle, seconds: 20);
        var perch = boss.bossEnterTrigger!.Position + new Vector2(-10.5f, 9);
        var head = boss._creature._renderer!;
        var at = boss.Position;
        for (var step = 0; step < 2 * Clock.StepsPerSecond; step++)
        {
            game.Hero.Position = perch;
            boss.Position = at;
            game.Step();
        }
        var camera = Camera.Main!;
        var face = HudClearance.OnScreen(Headliners.DrawnBounds(head)!.Value, camera.View.Center, camera.Extents);
        Assert.True(
            HudClearance.SeenShare(face) > 0.95f,
            $"{HudClearance.SeenShare(face):P0} of his face seen, at {face} in {camera.View}, the hero at {game.Hero.Position}"
        );
        AssertHeroWellInside(game);
    }

    /// <summary>
    /// A pointer is for a foe that the player cannot see: a keeper half past the view's side, or sunk behind the display's
    /// bottom rows, is seen by what of him the view holds, and a pointer there would stand on his own body.
    /// </summary>
    [Theory]
    [InlineData("past the right edge", 1280, 720)]
    [InlineData("under the bottom rows", 1280, 720)]
    [InlineData("past the right edge", 800, 600)]
    [InlineData("under the bottom rows", 800, 600)]
    public void AKeeperPartlyInViewIsNotPointedAt(string where, int width, int height)
    {
        var lair = Bosses.BossLair.Of("Diduz");
        using var game = lair.Start();
        Screen.WindowSize = new Cell(width, height);
        var diduz = (Boss_Diduz)lair.Enter(game);
        game.Hero._creature.MakeInvincible(true);
        Bosses.BossLair.WalkIn(game, diduz);
        var pointers = WorldUIManager.Instance.foePointers;
        game.Step(2);
        PlayerTracker.Instance.IsEnabled = false;
        var view = Camera.Main!.View;
        var body = Headliners.DrawnBounds(diduz.Require<SpriteRenderer>())!.Value;
        // Less than half of him inside the view's side, or the most of him above the bottom of the view, behind its rows.
        var to =
            where == "past the right edge"
                ? new Vector2(view.Max.X - body.Width * 0.4f - body.Min.X, view.Center.Y - body.Center.Y)
                : new Vector2(view.Center.X - body.Center.X, view.Min.Y + body.Height * 0.6f - body.Max.Y);
        diduz.Position += to;
        pointers.UiUpdate();
        Assert.DoesNotContain(diduz._creature, pointers.PointedAt);

        // Wholly past the side, he is pointed at.
        diduz.Position += new Vector2(
            view.Max.X + body.Width - Headliners.DrawnBounds(diduz.Require<SpriteRenderer>())!.Value.Min.X,
            0
        );
        pointers.UiUpdate();
        Assert.Contains(diduz._creature, pointers.PointedAt);
    }

    /// <summary>
    /// A keeper hangs near the side of the view while the hero steps away from it: the view follows him at once, and
    /// brings the keeper back into it within a few frames, not a fifth of a second later, which is as long as a blink
    /// or a volley begun past the edge is left unseen.
    /// </summary>
    [Fact]
    public void AKeeperLeftAtTheSideAsTheHeroStepsAwayIsBroughtBackAtOnce()
    {
        using var game = HeroInTheMiddleOfABigRoom();
        var hero = game.Hero._creature;
        var camera = Camera.Main!;
        var keeper = Scene
            .Spawn(Resources.Load<SceneObject>("Enemies/Bats/BigBat"), camera.View.Center)
            .Require<Creature>();
        keeper.Require<EnemyAI_BigBat>().IsEnabled = false;
        Headliners.Add(keeper);
        // Held beside the hero, near the view's right edge, until the view has settled on both.
        var beside = new Vector2(camera.View.Max.X - 3, camera.View.Center.Y);
        for (var step = 0; step < Clock.StepsPerSecond; step++)
        {
            keeper.Position = beside;
            game.Step();
        }
        Assert.True(SeenShare(keeper) > 0.95f, $"the keeper at {keeper.Position} is not framed in {camera.View}");

        game.Hero.Position -= new Vector2(3, 0);
        for (var step = 0; step < Clock.StepsPerSecond / 5; step++)
        {
            keeper.Position = beside;
            game.Step();
        }
        Assert.True(
            SeenShare(keeper) > 0.95f,
            $"the keeper at {keeper.Position} is {SeenShare(keeper):P0} seen in {camera.View} a fifth of a second after the hero stepped to {hero.Position}"
        );
    }

    /// <summary>
    /// A boss half past the bottom of the view while three of her shooters hang along its top: she is what the fight is
    /// read off, so the view comes down to show her whole, though it leaves the tops of the three above its edge.
    /// </summary>
    [Fact]
    public void ABossHalfOutOfViewOutweighsThreeShootersAtItsOtherEdge()
    {
        using var game = TestGame.OnFloor(1);
        game.Wait(1);
        var camera = Camera.Main!;
        var (view, middle) = (camera.View, camera.View.Center.X);
        var boss = new Rect(new Vector2(middle - 1, view.Min.Y - 1), new Vector2(middle + 1, view.Min.Y + 1));
        var shooters = new[] { -3f, 0, 3 }.Select(x => new Rect(
            new Vector2(middle + x - 1, view.Max.Y - 2),
            new Vector2(middle + x + 1, view.Max.Y)
        ));
        var screen = new Rect(Vector2.Zero, Screen.Size);
        Assert.DoesNotContain(
            HudClearance.Areas,
            area => HudClearance.Crosses(HudClearance.OnScreen(boss, view.Center, camera.Extents), area)
        );

        var shift = CameraFraming.Shift(
            view.Center,
            at => at,
            camera.Extents,
            null,
            [boss, .. shooters],
            headliners: 1
        );

        var seen = HudClearance.SeenShare(
            HudClearance.OnScreen(boss, view.Center + shift, camera.Extents),
            HudClearance.Areas,
            screen
        );
        Assert.True(seen > 0.95f, $"the boss is {seen:P0} seen with the view shifted by {shift}");
    }

    /// <summary>
    /// A boss whose hem lies under the weapon slot while four of her pillars hang along the top of the view: she is
    /// once left so, since the tops of the four outweighed her hem, and now the view comes down to show her whole,
    /// though it cuts the pillars' tops.
    /// </summary>
    [Fact]
    public void ABossSeenWholeComesBeforeTheTopsOfHerPillars()
    {
        using var game = TestGame.OnFloor(1);
        game.Wait(1);
        var camera = Camera.Main!;
        var view = camera.View;
        var slot = HudClearance.Areas.Where(area => area.Center.Y < Screen.Size.Y / 2).MaxBy(area => area.Center.X);
        var slotTop = camera.ScreenToWorld(new Vector2(slot.Center.X, slot.Max.Y));
        var boss = new Rect(slotTop + new Vector2(-1, -0.4f), slotTop + new Vector2(1, 4.6f));
        var pillars = new[] { -7f, -2.5f, 2.5f, 7 }.Select(x => new Rect(
            new Vector2(view.Center.X + x - 0.35f, view.Max.Y - 2.4f),
            new Vector2(view.Center.X + x + 0.35f, view.Max.Y)
        ));
        var screen = new Rect(Vector2.Zero, Screen.Size);

        var shift = CameraFraming.Shift(view.Center, at => at, camera.Extents, null, [boss, .. pillars], headliners: 1);

        var seen = HudClearance.SeenShare(
            HudClearance.OnScreen(boss, view.Center + shift, camera.Extents),
            HudClearance.Areas,
            screen
        );
        Assert.True(seen > 0.97f, $"the boss is {seen:P0} seen with the view shifted by {shift}");
    }

    /// <summary>The hero is kept at least his margin inside every edge of the view.</summary>
    internal static void AssertHeroWellInside(TestGame game)
    {
        var view = Camera.Main!.View;
        var hero = game.Hero._creature.Require<Collider>().Bounds;
        var margin = CameraFraming.HeroMargin - new Vector2(0.05f);
        Assert.True(
            hero.Min.X - view.Min.X >= margin.X
                && view.Max.X - hero.Max.X >= margin.X
                && hero.Min.Y - view.Min.Y >= margin.Y
                && view.Max.Y - hero.Max.Y >= margin.Y,
            $"the hero at {hero} is nearer than {CameraFraming.HeroMargin} to an edge of {view}"
        );
    }

    private static float SeenShare(Creature foe)
    {
        var camera = Camera.Main!;
        var body = Headliners.DrawnBounds(foe.Require<SpriteRenderer>())!.Value;
        return HudClearance.SeenShare(HudClearance.OnScreen(body, camera.View.Center, camera.Extents));
    }

    private static UI_GiveWay Part(TestGame game, string name) =>
        game.UI.SceneObject.GetAllInChildren<UI_GiveWay>().Single(part => part.SceneObject.Name == name);

    /// <summary>
    /// An unhurt hero who stands still in the middle of a big room of the first floor, out in the room and not against
    /// its wall, where a view that kept him well inside it could not reach the display's parts.
    /// </summary>
    private static TestGame HeroInTheMiddleOfABigRoom()
    {
        var game = TestGame.OnFloor(1);
        game.Hero._creature.MakeInvincible(true);
        game.GoTo(node => node.RoomObject.Width >= 30 && node.RoomObject.Height >= 16);
        game.Hero.canControl = false;
        var room = game.Node.RoomObject;
        game.Hero.Position = game.Hero.Position with { X = room.SceneObject.Position.X + room.Width / 2f };
        game.Wait(1);
        return game;
    }
}
