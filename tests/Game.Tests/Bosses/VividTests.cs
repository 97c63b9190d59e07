/*
 * Checks Vivid's stage from the hero's first visit to the fight on her roof, along with the pure
 * rules behind her tape, ledges and staves. Tests that need the fight call BeginFight, which skips
 * the two visits that turn the hero back, reads through her talk and returns once she is ready and
 * has stopped moving. They then switch her patterns off where these would interfere, and place the
 * hero, a ledge or a staff by hand. The theories call static methods and need no fight.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>Vivid's own rules: the two visits that turn the hero back, the climb on her tape, her roof, and her staves.</summary>
public sealed class VividTests : IDisposable
{
    private static readonly BossLair Lair = BossLair.Of("Vivid");

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts its own game,
    /// while the static lair is shared.
    /// </summary>
    private readonly TestGame game = Lair.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TwoVisitsTurnTheHeroBackWithAPortalTheFirstTimeAndTheThirdFightsWhateverTheSlotHolds()
    {
        // A count of 5 in the slot must not spare the hero the two warnings: the trigger's own
        // warningCount decides, and it starts afresh.
        game.Slot[BossEnterTrigger_Vivid.MeetCountKey] = 5;
        var boss = (Boss_Vivid)Lair.Enter(game);
        var trigger = (BossEnterTrigger_Vivid)boss.bossEnterTrigger!;

        for (var visit = 1; visit <= 2; visit++)
        {
            WalkInUntil(() => game.UI.npcDialogue.IsOpened());
            Assert.False(trigger.activated || boss.isEntered);
            Assert.True(boss.SceneObject.IsActive && !game.Hero.canControl);
            // Taken while the talk holds the hero still, as the mark he must be pushed back from.
            var door = game.Hero.Position.X;
            ReadToTheEnd();
            game.Wait(0.3f);
            Assert.True(game.Hero.Position.X < door, $"visit {visit} pushes the hero back out");
            game.Wait(0.5f);
            Assert.True(game.Hero.canControl);
            Assert.Equal(visit, trigger.warningCount);
            // Checked after both visits, so the second must not leave another portal beside the
            // first.
            Assert.Single(Scene.FindAll<TownPortal>());
        }

        WalkInUntil(() => game.UI.npcDialogue.IsOpened());
        ReadToTheEnd();
        Assert.True(boss.isEntered);
        // Three visits raise the saved count by just one, from 5 to 6.
        Assert.Equal(6, game.Slot.GetValue(BossEnterTrigger_Vivid.MeetCountKey, 0));
        game.WaitUntil(() => boss.isReadyForBattle, seconds: 20);
        game.WaitUntil(() => !boss.moving, seconds: 10);
        Assert.Equal(boss.ArenaOrigin + boss.destinationPoints[^1], boss.Position);
    }

    /// <summary>
    /// The pairs bracket the two changes of pace, one between 0.33 and 0.34 and the other between
    /// 0.66 and 0.67.
    /// </summary>
    [Theory]
    [InlineData(0.33f, 1)]
    [InlineData(0.34f, 1.5f)]
    [InlineData(0.66f, 1.5f)]
    [InlineData(0.67f, 2)]
    public void TheTapeComesFasterTheHigherTheClimber(float heightRatio, float pace) =>
        Assert.Equal(pace, Boss_Vivid.TapePace(heightRatio));

    [Fact]
    public void LedgesStayInsideTheirZoneAndTheThreeLedgeFloorIsAlwaysTheSame()
    {
        const float zone = 13;
        // The layout varies from draw to draw, so many draws are needed to meet its different
        // shapes. The fixed three cover 1 to 4, 5 to 9 and 10 to 13, with gaps of one unit and the
        // last ending exactly at the zone's edge.
        for (var draw = 0; draw < 500; draw++)
        {
            var ledges = Boss_Vivid.DrawLedges(zone).ToArray();
            Assert.All(ledges, ledge => Assert.True(ledge.Offset >= 1 && ledge.Offset + ledge.Width <= zone));
            if (ledges.Length == 1)
                Assert.InRange(ledges[0].Width, 3, 7);
            else if (ledges.Length == 2)
                Assert.True(ledges[1].Offset > ledges[0].Offset + ledges[0].Width, "the two ledges are apart");
            else
                Assert.Equal([(1f, 3f), (5f, 4f), (10f, 3f)], ledges);
        }
    }

    [Fact]
    public void TheFirstTapeIsCappedOneJumpAboveTheFloorAndSetsIntoLedgesWhereItStops()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        var origin = boss.ArenaOrigin;
        game.Hero.Position = origin + new Vector2(10, 30);
        // Filling the timer makes the tape attack fall due on the next step. The hero hangs 30
        // above the floor, yet the tape may rise only 8.
        boss.tapeAttackTimer.timer = boss.tapeAttackTimer.time;
        game.Step();
        Assert.Equal(origin.Y + 8, boss.tapePos.Y, 0.01f);

        game.WaitUntil(() => boss.platforms.Count == 1, seconds: 8);
        var ledges = boss.platforms[0].platforms;
        Assert.All(ledges, ledge => Assert.Equal(origin.Y + 8, ledge.Position.Y, 0.01f));
        Assert.All(
            ledges,
            ledge =>
                Assert.True(
                    ledge.Position.X - ledge.width / 2 >= origin.X + boss.tapeZoneLeftEnd
                        && ledge.Position.X + ledge.width / 2 <= origin.X + boss.tapeZoneRightEnd
                )
        );

        // Held on to before the wait, since the group leaves the list when its time is up; its
        // ledges must then be destroyed too, not merely forgotten.
        var first = boss.platforms[0];
        game.Wait(10.5f);
        Assert.DoesNotContain(first, boss.platforms);
        Assert.All(ledges, ledge => Assert.Null(ledge.OrNull()));
    }

    [Fact]
    public void ReachingTheRoofOpensHerToBlowsAndRaisesTheRoof()
    {
        var boss = BeginFight();
        var roof = game.Room.SceneObject.FindChild("Rooftop")!;
        Assert.False(roof.IsActiveSelf || boss._boxCollider2D!.IsEnabled);

        // Setting the hero just above the roof's height stands in for the whole climb; two steps
        // let her notice him.
        game.Hero.Position = new Vector2(boss.Position.X - 4, boss.RooftopY + 0.5f);
        game.Step(2);

        Assert.True(boss.arrivePlayer && boss._boxCollider2D!.IsEnabled && roof.IsActiveSelf);
    }

    /// <summary>
    /// 0.25 and 0.5 both fall outside the first sideways stretch, which 0.375 hits, while 0.99
    /// shows the second lasting almost to the end of the cycle.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.375f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0.875f, true)]
    [InlineData(0.99f, true)]
    public void TheMobiusStaffFiresSidewaysOnlyAtTheEndsOfItsCrossing(float cycle, bool sideways) =>
        Assert.Equal(sideways, Vivid_Staff.FiresSideways(cycle));

    [Fact]
    public void TheMobiusStaffTracesASmallFigureEight()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        var staff = Scene.Spawn(boss.staffPrefab, boss.Position + new Vector2(-6, -3), rotation: 0);
        staff.vivid = boss;
        // A long life keeps the staff from vanishing while its path is being measured.
        staff.destroyTimer.time = 30;
        staff.SetMoveType(Vivid_Staff.MoveType.MOBIUS, null);
        game.Wait(0.6f);

        var seen = new List<Vector2>();
        // One second of samples has to span the whole figure, 0.32 wide and 0.16 high. The
        // tolerance of 0.03 allows for samples that miss the outermost points.
        for (var step = 0; step < Clock.StepsPerSecond; step++)
        {
            game.Step();
            seen.Add(staff.Position);
        }
        Assert.Equal(0.32f, seen.Max(point => point.X) - seen.Min(point => point.X), 0.03f);
        Assert.Equal(0.16f, seen.Max(point => point.Y) - seen.Min(point => point.Y), 0.03f);
    }

    [Fact]
    public void TheWindStaffStrikesWhoeverStandsOnItsLedgeOnlyWhenItLands()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        var hero = game.Hero._creature;
        var ledge = boss.CreatePlatform(hero.Position.X - 2, hero.Position.Y - 0.2f, 4);
        // BeginFight left the hero invincible, and the blow could not show in his health unless
        // that is lifted first.
        hero.MakeInvincible(false);
        var health = hero.status.hp;
        var staff = Scene.Spawn(boss.staffPrefab, ledge.Position + new Vector2(0, 3), rotation: 0);
        staff.vivid = boss;
        staff.damage = 10;
        staff.SetMoveType(Vivid_Staff.MoveType.WIND, ledge.SceneObject);

        // The staff is still on its way down from 3 above the ledge, so unchanged health shows
        // that its fall does no harm.
        game.Wait(0.2f);
        Assert.Equal(health, hero.status.hp);
        game.WaitUntil(() => staff.moveEnd, seconds: 3);
        game.Wait(0.5f);

        Assert.Equal(ledge.Position, staff.Position);
        Assert.True(hero.status.hp < health);
    }

    [Fact]
    public void AStaffGoesWithoutASoundWhenVividIsGone()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        var staff = Scene.Spawn(boss.staffPrefab, boss.Position, rotation: 0);
        staff.vivid = boss;
        staff.SetMoveType(Vivid_Staff.MoveType.MOBIUS, null);
        // Lets the staff run once with Vivid alive, so that what follows tests losing her, not
        // starting without her.
        game.Step();

        boss.SceneObject.Destroy();
        game.Step(2);

        Assert.Null(staff.OrNull());
    }

    private Boss_Vivid BeginFight()
    {
        // Setting the warning count to 2 makes this entry the third visit, the one that leads to
        // the fight. The hero is made invincible and stays so after the return; a test that wants
        // him hurt must undo it.
        var boss = (Boss_Vivid)Lair.Enter(game);
        ((BossEnterTrigger_Vivid)boss.bossEnterTrigger!).warningCount = 2;
        game.Hero._creature.MakeInvincible(true);
        WalkInUntil(() => game.UI.npcDialogue.IsOpened());
        ReadToTheEnd();
        game.WaitUntil(() => boss.isReadyForBattle, seconds: 20);
        game.WaitUntil(() => !boss.moving, seconds: 10);
        return boss;
    }

    private void WalkInUntil(Func<bool> done)
    {
        FakeInput.Hold("Horizontal");
        game.WaitUntil(done, seconds: 20);
        // Let go as soon as the condition holds, or the hero would go on walking into whatever the
        // test does next.
        FakeInput.Release("Horizontal");
    }

    private void ReadToTheEnd()
    {
        // Stops when the talk closes, or after eight presses so that a talk that stays open cannot
        // loop for ever.
        for (var page = 0; page < 8 && game.UI.npcDialogue.IsOpened(); page++)
            game.Do("press Interactive; wait 0.4");
    }
}
