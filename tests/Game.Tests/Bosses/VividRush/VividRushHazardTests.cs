/*
 * Spawns Vivid's hazards one at a time with Make in the bare hall, without Vivid herself. A test
 * drives a piece through its own methods, lets time run with Pass or Step, and compares its place
 * or state with sums worked out from speed and elapsed time. Those comparisons allow a small
 * tolerance, while a piece that must stop at a set point is compared exactly. Order matters in
 * several tests, since a second call to the same method may be ignored or counted.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>What the rush's Vivid sets loose in her hall, each on its own.</summary>
public sealed class VividRushHazardTests : VividHall
{
    [Fact]
    public void TheBallRicochetsInsideTheHallAndOnlyABladeKnocksIt()
    {
        var ball = Make<VividBall>("Hazards/Ball", Middle);
        Pass(1);
        Assert.True(ball.IsReady);
        ball.StartMove(new Vector2(1, 0.3f).Normalized(), Middle);

        // A change of movePoint is taken as one wall reached, because the ball picks a new target
        // whenever it gets to the old one. The callback looks at it on every frame.
        var walls = 0;
        var lastTarget = ball.movePoint;
        Pass(
            8,
            () =>
            {
                Assert.InRange(ball.Position.X, Left - 0.01f, Right + 0.01f);
                Assert.InRange(ball.Position.Y, Floor - 0.01f, Ceiling + 0.01f);
                if (ball.movePoint != lastTarget)
                    (walls, lastTarget) = (walls + 1, ball.movePoint);
            }
        );
        Assert.True(walls >= 3, $"it reached only {walls} walls in 8 s");

        // A shot or a dash leaves its course alone; a blade sends it away from whoever swung.
        var hitter = Spawn(ball.Position.X - 1, ball.Position.Y);
        var course = ball.movePoint;
        var creature = ball.Require<Creature>();
        creature.Hit(
            hitter,
            1,
            hitType: Creature.HitType.BULLET,
            fromType: Creature.HitData.AttackFromType.FROM_WEAPON
        );
        creature.Hit(hitter, 1, fromType: Creature.HitData.AttackFromType.FROM_DASH);
        Assert.Equal(course, ball.movePoint);
        creature.Hit(hitter, 1, fromType: Creature.HitData.AttackFromType.FROM_WEAPON);
        // The hitter stands one unit to the left of the ball, so away from him means a target with
        // a larger X than his.
        Assert.True(ball.movePoint.X > hitter.Position.X, "the blade did not send it away from the swing");
        Assert.Equal(ball.hitMoveSpeed, ball.curMoveSpeed, ball.hitMoveSpeed * 0.2f);
    }

    [Fact]
    public void ABallAimedIntoTheWallItTouchesHeadsForTheMiddleWithoutAShake()
    {
        // The ball begins on the left wall and is sent straight at it, so there is no course to
        // run. Its target becomes the point given as the second argument.
        var ball = Make<VividBall>("Hazards/Ball", new Vector2(Left, 8));
        ball.StartMove(new Vector2(-1, 0), Middle);
        Assert.Equal(Middle, ball.movePoint);
        Assert.True(ball.bobCancel);
    }

    [Fact]
    public void EveryArmOfTheCrossRaisesRunsOfOneOrTwoWithSingleGaps()
    {
        var cross = Make<VividCrossTape>("Hazards/CrossTape", Middle);
        var seen = new HashSet<string>();
        // The shapes are drawn at random, so many rounds are needed for each permitted opening to
        // turn up.
        for (var round = 0; round < 40; round++)
        {
            cross.Activate();
            foreach (var arm in cross.tapes.Values)
            {
                var shape = string.Concat(arm.Select(spike => spike.SceneObject.IsActive ? 'x' : '_'));
                // Each run is one or two spikes and each gap a single one, with a last gap
                // allowed: x_xx_ passes, while xxx or x__x fails. An arm must begin with a raised
                // spike.
                Assert.Matches("^(xx?_)*xx?_?$", shape);
                seen.Add(shape[..5]);
            }
            // Lowered by hand so that the next round's shape shows only what its own Activate
            // raised.
            foreach (var spike in cross.tapes.Values.SelectMany(arm => arm))
                spike.SceneObject.SetActive(false);
        }
        // These four are the only five-place openings the rule permits. The check fails if one
        // never came up as well as if another did.
        Assert.Equal(["x_x_x", "x_xx_", "xx_x_", "xx_xx"], seen.Order());
    }

    [Fact]
    public void ARainTapeRisesHangsAndFallsAsABlade()
    {
        var tape = Make<VividRainTape>("Hazards/RainTape", new Vector2(10, 10));
        var blade = tape.spike!.TriggerCollider!;
        tape.Drop(Floor, 2);
        // A second Drop while the first is under way changes nothing: the end stays at Floor and
        // the multiplier at 2.
        tape.Drop(Floor + 5, 1);
        Assert.Equal((Floor, 2f), (tape.dropEndPos, tape.dropSpeedMult));

        Pass(1.5f);
        // It started at 10, so it has risen 1.5 and hangs there, harmless while the blade's
        // collider is off.
        Assert.Equal(11.5f, tape.Position.Y, 0.05f);
        Assert.False(tape.IsDrop || blade.IsEnabled);
        // This brings the total to 2.02 s, just past the moment the fall begins.
        Pass(0.52f);
        Assert.True(tape.IsDrop && blade.IsEnabled);
        var y = tape.Position.Y;
        Pass(0.5f);
        // Five units in half a second is a fall of 10 units a second. From about 11.5 that leaves
        // roughly 4.5 to go, which the next second covers, and the tape rests exactly on its end.
        Assert.Equal(y - 5, tape.Position.Y, 0.2f);
        Pass(1);
        Assert.Equal(Floor, tape.Position.Y);
    }

    [Fact]
    public void AShieldSwitchedOffTwiceNeedsTwoCallsBeforeItIsReadyAndAPushSpendsItForFiveSeconds()
    {
        var shield = Make<VividShieldArea>("Hazards/ShieldArea", Middle);
        shield.Inactive();
        shield.Inactive();
        // Switching off is counted: after two Inactive calls the first Active leaves one
        // outstanding, and only the second makes the shield ready.
        shield.Active();
        Assert.True(shield.IsInactive);
        Assert.False(shield.IsReady);
        shield.Active();
        Assert.True(shield.IsReady);

        shield.Push();
        Assert.False(shield.IsReady);
        // Checked on either side of five seconds, at 4.9 s and at 5.1 s.
        Pass(4.9f);
        Assert.False(shield.IsReady);
        Pass(0.2f);
        Assert.True(shield.IsReady);
    }

    [Fact]
    public void APillarCreepsThenChargesAndStopsExactlyWhereItWasSent()
    {
        var pillar = Make<VividSpikePillar>("Hazards/SpikePillar", Middle);
        pillar.Move(1, 24.3f);
        // The second order is ignored, so the pillar keeps its direction of 1 and its stop at
        // 24.3.
        pillar.Move(-1, 3);
        Pass(2);
        Assert.InRange(pillar.Position.X, Middle.X + 0.1f, Middle.X + 2);
        Assert.Equal(1, pillar.moveDir);

        // Steps of a third of a second carry it far past its stop, which holds it all the same.
        var last = pillar.Position;
        Clock.Scale = 20;
        // A destroyed component compares equal to null, which ends the loop, but the reference can
        // still be read. That is how the final Position is checked afterwards.
        for (var step = 0; step < 30 && pillar != null; step++)
        {
            last = pillar.Position;
            Step();
        }
        Clock.Scale = 1;
        Assert.True(pillar == null, $"it still ran at {last}");
        Assert.Equal(24.3f, pillar!.Position.X);
        Assert.Contains(Scene.FindAll<Animator>(), fx => fx.SceneObject.Name.StartsWith("PillarBreak"));
    }

    [Fact]
    public void ASpinnerStartsOnlyItsFirstLegSlowlyAndFinishesAtItsLastPoint()
    {
        var spinner = Make<VividSpinner>("Hazards/Spinner", new Vector2(5, 5));
        spinner.Move([new Vector2(6, 5), new Vector2(16, 5)], 10, speedDown: false);
        spinner.SetSpeedDelay(1, 0.5f, 1);
        Pass(0.45f);
        Assert.Equal(5.45f, spinner.Position.X, 0.02f);
        Pass(0.15f);
        Assert.Equal(1, spinner.targetPoint);
        Assert.True(spinner.curDragFx == null);
        Pass(0.5f);
        // Half a second at speed 1 takes it from 5 to 5.5. At speed 10 it passes 6 at about 0.55
        // s, and by 1.1 s it has gone another 5.5 units, to 11.5.
        Assert.Equal(11.5f, spinner.Position.X, 0.3f);
        Pass(0.6f);
        Assert.True(spinner.IsFinish);

        var lone = Make<VividSpinner>("Hazards/Spinner", new Vector2(5, 8));
        lone.Move([new Vector2(7, 8)], 8, speedDown: true);
        // Two units at speed 8 take 0.25 s, so even with speedDown set there is hardly any time
        // left for slowing before the finish.
        Pass(0.3f);
        Assert.True(lone.IsFinish);
    }

    [Fact]
    public void SmallPiecesSitWhereTheirSumsSay()
    {
        var daggers = new SceneObject("Daggers");
        var group = new VividDaggerGroup();
        for (var i = 0; i < 3; i++)
            group.daggers.Add(new SceneObject($"Dagger{i}", daggers).Add(new SpriteRenderer()));
        daggers.Add(group);
        // The group was added after its list was filled, and the places are read with no further
        // call. They lie a third of a turn apart with the width halved: 0.433 is half of 0.866.
        Assert.Equal(
            [new(0, 1), new(-0.433f, -0.5f), new(0.433f, -0.5f)],
            group.daggers.Select(d => Rounded(d.SceneObject.LocalPosition))
        );

        var burst = Make<VividArrowExplosion>("Missiles/ArrowBurst", Middle);
        // Eight points on a circle of radius 2, an eighth of a turn apart, starting at the top and
        // going round by the left. 1.414 is 2 times the cosine of 45 degrees.
        Assert.Equal(
            [
                new(0, 2),
                new(-1.414f, 1.414f),
                new(-2, 0),
                new(-1.414f, -1.414f),
                new(0, -2),
                new(1.414f, -1.414f),
                new(2, 0),
                new(1.414f, 1.414f),
            ],
            burst.RingPoints().Select(point => Rounded(point - Middle))
        );

        var platform = Make<Vivid_BossRush_TapePlatform>("Hazards/TapePlatform", Middle);
        platform.SetSize(4);
        // The edge runs half the size to either side of the centre, 0.15 above it.
        Assert.Equal([new(-2, 0.15f), new(2, 0.15f)], platform.edgeCollider!.Points);
        Assert.Equal(new Vector2(4, 1), platform.spriteRenderer!.size);
    }

    [Fact]
    public void AChestGlidesToAHaltAtItsPointAndSteersForItWithoutATarget()
    {
        var chest = Make<Vivid_ChestBullet>("Hazards/Chest", Middle);
        var point = new SceneObject("Point") { Position = Middle + new Vector2(4, 0) };
        // The chest cannot touch anything while it glides. StartHoming switches the collider on,
        // even when given no target.
        Assert.False(chest._collider!.IsEnabled);
        chest.SetPoint(point);
        Pass(2);
        Assert.True(Vector2.Distance(chest.Position, point.Position) < 0.3f, $"it stopped at {chest.Position}");

        chest.StartHoming(null);
        Assert.True(chest._collider.IsEnabled);
        Pass(1.1f);
        Assert.False(chest._bulletHoming!.enableHoming);
    }

    private static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
