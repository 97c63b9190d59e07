namespace Undermaw.Tests.Bosses;

/// <summary>The rime queen's own rules: her pillars, her fall, and the spear that comes once.</summary>
public sealed class RuriruviTests : IDisposable
{
    private static readonly BossLair Lair = BossLair.Of("Ruriruvi");

    /// <summary>How far the top of the upper ledges at her hall's sides stands over its floor.</summary>
    private const float LedgeHeight = 9;

    private readonly TestGame game = Lair.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void SheIsOutOfReachUntilHerFourPillarsAreBrokenAndThreeAreNotEnough()
    {
        var queen = BeginFight();
        var pillars = queen.Pillars.ToArray();
        Assert.Equal(4, pillars.Length);
        Assert.All(pillars, pillar => Assert.False(pillar!._creature.IsInvincible()));

        foreach (var pillar in pillars[..3])
            pillar!._creature.Hit(game.Hero._creature, 100_000);
        game.Wait(2);
        Assert.False(queen.IsGroggy);
        Assert.True(queen._creature.IsInvincible());
        Assert.Single(queen.Pillars, pillar => pillar != null);

        pillars[3]!._creature.Hit(game.Hero._creature, 100_000);
        game.Step(2);
        Assert.True(queen.IsGroggy);
        Assert.False(queen._creature.IsInvincible());
    }

    [Fact]
    public void HerFallEndsWhenAQuarterOfHerHealthIsGoneWithFourNewPillarsAndAFrostNova()
    {
        var queen = BeginFight();
        BreakEveryPillar(queen);
        var status = queen._creature.status;
        game.Hero.Position = queen.Position;
        game.Hero._creature.MakeInvincible(false);

        queen._creature.Hit(game.Hero._creature, status.GetMAXHP() * 0.2f);
        game.Step(2);
        Assert.True(queen.IsGroggy);
        queen._creature.Hit(game.Hero._creature, status.GetMAXHP() * 0.1f);
        game.Step(2);

        Assert.False(queen.IsGroggy);
        Assert.True(queen._creature.IsInvincible());
        Assert.All(queen.Pillars, pillar => Assert.NotNull(pillar.OrNull()));
        Assert.NotNull(game.Hero.Get<CreatureCondition_Chill>());
    }

    [Fact]
    public void DyingInHerFallRaisesNoPillarsAndLeavesHerInSight()
    {
        var queen = BeginFight();
        BreakEveryPillar(queen);
        var pillarsBefore = Scene.FindAll<IcePillar>().Length;

        queen._creature.Hit(game.Hero._creature, 10_000_000);
        game.Wait(1);

        Assert.Equal(0, pillarsBefore);
        Assert.Empty(Scene.FindAll<IcePillar>());
        Assert.False(queen.IsHidden);
    }

    [Fact]
    public void AtHalfHerHealthTheSpearComesOnceAndTheChargeOnlyBelowIt()
    {
        var queen = BeginFight();
        var choose = typeof(Boss_Ruriruvi).GetMethod(
            "ChoicePatternNum",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        int Choose() => (int)choose.Invoke(queen, null)!;
        var status = queen._creature.status;

        var whole = Enumerable.Range(0, 200).Select(_ => Choose()).ToHashSet();
        status.hp = status.GetMAXHP() / 2;
        var first = Choose();
        var after = Enumerable.Range(0, 200).Select(_ => Choose()).ToHashSet();

        Assert.Equal([0, 1, 2, 3], whole.Order());
        Assert.Equal(5, first);
        Assert.Equal([0, 1, 2, 3, 4], after.Order());
    }

    [Fact]
    public void SheIsSeenWholeAsHerHallOpensAndMarkedAtTheEdgeOfTheViewWhileOutOfIt()
    {
        var queen = BeginFight();
        game.WaitUntil(() => queen.isReadyForBattle, seconds: 20);
        var view = Camera.Main!.View;
        var body = queen._creature._renderer!.Bounds;
        Assert.True(view.Contains(body.Min) && view.Contains(body.Max), $"{body} is not within the view {view}");
        Assert.DoesNotContain(Scene.FindAll<SpriteRenderer>(), IsTheMark);

        queen.Position = game.Hero.Position + new Vector2(0, 30);
        game.Step(2);

        var mark = Scene.FindAll<SpriteRenderer>().Single(IsTheMark);
        view = Camera.Main.View;
        Assert.True(view.Contains(mark.SceneObject.Position) && mark.SceneObject.Position.Y > view.Center.Y);
        // It points up, towards her.
        Assert.True(Utility2D.GetVectorFromAngle(mark.SceneObject.Rotation).Y > 0.9f);
    }

    /// <summary>
    /// Her hall is taller than the view: from its floor, she is framed high up as her needle rain falls, as far as the
    /// hero's margin lets the view go, and a jump does not swing her out of it.
    /// </summary>
    [Fact]
    public void SheIsSeenWholeHighAboveTheFloorAsHerRainFallsAndThroughAJump()
    {
        var queen = BeginFightWithTheHeroAt(-3);
        var trigger = queen.bossEnterTrigger!;
        var high = trigger.Position + new Vector2(3, 7.5f);
        HoldHer(queen, high, seconds: 2);
        AssertFramed(queen);

        FakeInput.Hold("Jump", 1);
        HoldHer(queen, high, seconds: 0.3f);
        FakeInput.Release("Jump");
        AssertFramed(queen);
        HoldHer(queen, high, seconds: 1);
        AssertFramed(queen);
    }

    /// <summary>
    /// Framing her high in her hall once pushed the hero into the view's bottom corner, under the faded supplies, where he
    /// could hardly be seen among the rain's columns. Wherever he stands on her floor he is kept a few units inside every
    /// edge, and she is seen or marked at the edge.
    /// </summary>
    [Theory]
    [InlineData(-6)]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void TheHeroIsKeptWellInsideTheViewWhereverHeStandsAsHerRainFalls(float across)
    {
        var queen = BeginFightWithTheHeroAt(across);
        var trigger = queen.bossEnterTrigger!;
        HoldHer(queen, trigger.Position + new Vector2(3, 7.5f), seconds: 2);

        Hud.FramingTests.AssertHeroWellInside(game);
        var (_, seen) = HowSeen(queen);
        Assert.True(
            seen > 0.5f || Scene.FindAll<SpriteRenderer>().Any(IsTheMark),
            $"{seen:P0} of her seen and no mark"
        );
    }

    /// <summary>
    /// She blinks about her hall to rain on the hero and when she rises from her fall. Her hall is taller than the view,
    /// and she once went high under its roof and rained from above the view's top edge: wherever she blinks now, with the
    /// hero on her floor, the view that keeps him well inside it shows her whole, clear of the display.
    /// </summary>
    [Theory]
    [InlineData(-6)]
    [InlineData(0)]
    [InlineData(6)]
    public void WhereverSheBlinksTheViewShowsHerWholeFromTheFloor(float across)
    {
        var queen = BeginFightWithTheHeroAt(across);
        game.Wait(1);
        var draw = typeof(Boss_Ruriruvi).GetMethod(
            "RandomPointOfTheRoom",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        for (var blink = 0; blink < 8; blink++)
        {
            HoldHer(queen, (Vector2)draw.Invoke(queen, null)!, seconds: 1.5f);
            var (body, seen) = HowSeen(queen);
            Assert.True(seen > 0.97f, $"{seen:P0} of her seen, at {body} in {Camera.Main!.View}");
            Hud.FramingTests.AssertHeroWellInside(game);
        }
    }

    /// <summary>
    /// A pillar of her formation once stood half past the view's side and its shots came in from the corner, and one
    /// under the weapon slot fired from behind it: a pillar that the view does not show, or that the display hides,
    /// holds its fire through her volleys, while those that it shows fire.
    /// </summary>
    [Theory]
    [InlineData("past the side")]
    [InlineData("under the display")]
    public void APillarPastTheViewsEdgeHoldsItsFireWhileTheOthersFire(string where)
    {
        var queen = BeginFight();
        game.WaitUntil(() => queen.isReadyForBattle, seconds: 20);
        game.Wait(1);
        var outside = queen.Pillars[0]!;
        var (near, far) = (0, 0);
        var counted = new HashSet<Bullet>();
        StartPattern(queen, 2);
        for (var step = 0; step < 4 * Clock.StepsPerSecond; step++)
        {
            var view = Camera.Main!.View;
            var past =
                where == "past the side"
                    ? new Vector2(view.Max.X + 0.2f, view.Center.Y)
                    : Camera.Main.ScreenToWorld(
                        HudClearance
                            .Areas.Where(area => area.Center.Y < Screen.Size.Y / 2)
                            .MaxBy(area => area.Height)
                            .Center
                    );
            outside.Position = past;
            game.Step();
            foreach (var bullet in Bullet.bullets)
            {
                if (bullet == null || bullet.Owner != queen._creature || !counted.Add(bullet))
                    continue;
                if (Vector2.Distance(bullet.Position, past) < 2)
                    near++;
                else
                    far++;
            }
        }
        Assert.True(far > 0, "none of the pillars fired");
        Assert.Equal(0, near);
    }

    /// <summary>
    /// Her patterns leave her where she blinked, and the hero once climbed to an upper ledge or ran to the other wall
    /// and left her cut off by the view's edge or under the display for the rest of a volley: wherever he goes, she
    /// drifts after him until the view that holds him shows her whole.
    /// </summary>
    [Theory]
    [InlineData("to the other wall")]
    [InlineData("up on a ledge")]
    public void SheDriftsAfterAHeroWhoLeavesHerOutOfTheView(string where)
    {
        var queen = BeginStill(game);
        var trigger = queen.bossEnterTrigger!;
        var room = game.Node.RoomObject;
        var (leftWall, rightWall) = (room.SceneObject.Position.X + 4, room.SceneObject.Position.X + room.Width - 5);
        Vector2 herAtTheFloor(float x) => new(x, trigger.Position.Y + 4);
        var (heroAt, herAt) =
            where == "to the other wall"
                ? (new Vector2(leftWall, trigger.Position.Y + 0.5f), herAtTheFloor(rightWall))
                : (new Vector2(leftWall + 2.5f, trigger.Position.Y + LedgeHeight + 0.5f), herAtTheFloor(rightWall));
        game.Hero.Position = heroAt;
        HoldHer(queen, herAt, seconds: 0.1f);
        var tracker = PlayerTracker.Instance;
        var body = HowSeen(queen).Body;
        Assert.False(tracker.CanHold(body), $"she is seen whole at {body} to begin with");

        game.Wait(6);
        Assert.Equal(heroAt.Y, game.Hero.Position.Y, tolerance: 0.6f);

        (body, var seen) = HowSeen(queen);
        Assert.True(seen > 0.95f, $"{seen:P0} of her seen, at {body} in {Camera.Main!.View}");
    }

    /// <summary>Keeps her where she is put, whatever her patterns would do, as the game plays on.</summary>
    private void HoldHer(Boss_Ruriruvi queen, Vector2 at, float seconds)
    {
        for (var step = 0; step < seconds * Clock.StepsPerSecond; step++)
        {
            queen.Position = at;
            game.Step();
        }
    }

    private void AssertFramed(Boss_Ruriruvi queen)
    {
        var (body, seen) = HowSeen(queen);
        var hero = game.Hero._creature.Require<Collider>().Bounds;
        // All but the tip of her crown, which a view that keeps the hero well inside it cannot reach from her floor.
        Assert.True(seen > 0.8f, $"{seen:P0} of her seen, at {body} in {Camera.Main!.View}, the hero at {hero}");
        Hud.FramingTests.AssertHeroWellInside(game);
    }

    private static bool IsTheMark(SpriteRenderer picture) =>
        picture.SceneObject.IsActive && picture.sprite?.ResourcePath.Contains("Pillars/Mark") == true;

    private Boss_Ruriruvi BeginFight() => BeginFight(game);

    /// <summary>Her fight begun with the hero on her floor, this far across from where he came in.</summary>
    private Boss_Ruriruvi BeginFightWithTheHeroAt(float across)
    {
        var queen = BeginFight();
        game.Hero.Position = queen.bossEnterTrigger!.Position + new Vector2(across, 0.5f);
        return queen;
    }

    /// <summary>Her drawn body, and how much of it the view shows clear of the display now.</summary>
    private static (Rect Body, float Seen) HowSeen(Boss_Ruriruvi queen)
    {
        var camera = Camera.Main!;
        var body = Headliners.DrawnBounds(queen.Require<SpriteRenderer>())!.Value;
        return (body, HudClearance.SeenShare(HudClearance.OnScreen(body, camera.View.Center, camera.Extents)));
    }

    /// <summary>Her fight begun in her hall, with a hero who takes no harm.</summary>
    internal static Boss_Ruriruvi BeginFight(TestGame game)
    {
        var queen = (Boss_Ruriruvi)Lair.Enter(game);
        game.Hero._creature.MakeInvincible(true);
        BossLair.WalkIn(game, queen);
        return queen;
    }

    /// <summary>Her fight begun, and she ready for it but still, choosing no pattern of her own.</summary>
    internal static Boss_Ruriruvi BeginStill(TestGame game)
    {
        var queen = BeginFight(game);
        game.WaitUntil(() => queen.isReadyForBattle, seconds: 20);
        queen.canPattern = false;
        game.WaitUntil(() => !queen.isActPattern && !queen.IsHidden, seconds: 10);
        return queen;
    }

    /// <summary>Begins one of her patterns at once, as her own choice would.</summary>
    internal static void StartPattern(Boss_Ruriruvi queen, int pattern) =>
        typeof(Boss_Ruriruvi)
            .GetMethod(
                "OnPatternStart",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .Invoke(queen, [pattern]);

    private void BreakEveryPillar(Boss_Ruriruvi queen)
    {
        foreach (var pillar in queen.Pillars.ToArray())
            pillar.OrNull()?._creature.Hit(game.Hero._creature, 100_000);
        game.Step(2);
        Assert.True(queen.IsGroggy);
    }
}
