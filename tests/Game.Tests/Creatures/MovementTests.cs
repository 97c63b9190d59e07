/*
 * Drives a CharacterController2D through small scenes of blocks, slopes and platforms and checks
 * where it ends up, how fast it moves and which state it reports. A test places its ground first,
 * then the walker, gives it input or a request such as Jump or Dash, and lets game time run with
 * Pass, whose callback samples values on the way. Position is the point at the feet, so standing
 * on a surface means sharing its height. Scene helpers such as Block, Slope, OneWay, Walker and
 * Pass are inherited from Arena; Platform and Plug are added at the end.
 */
using static Undermaw.CharacterController2D;

namespace Undermaw.Tests;

public sealed class MovementTests : Arena
{
    [Fact]
    public void AWalkerRunsAtItsSpeedAndStopsAtAWall()
    {
        Block(new Rect(10, 0, 1, 5));
        var walker = Walker();
        walker.inputVelocity = Vector2.Right;

        // At a speed of 10 the walker covers at most 5 units here, so its speed is read well
        // before the wall at x = 10. The next full second is enough to reach it.
        Pass(0.5f);
        Assert.Equal((State.RUN, 10), (walker.state, walker.velocity.X));
        Pass(1);

        // The wall's near face is at x = 10, so the centre rests 0.375 short of it.
        Assert.Equal(9.625f, walker.Position.X, Tolerance);
        Assert.True(walker._controller.collisions is { right: true, below: true });
    }

    [Theory]
    [InlineData(false, 2.2f)]
    [InlineData(true, 4.35f)]
    public void HoldingTheButtonJumpsHigher(bool held, float height)
    {
        var walker = Walker();
        var (top, landings) = (0f, 0);
        walker.onGroundedDelegate += () => landings++;

        walker.Jump();
        Pass(
            2,
            () =>
            {
                // A held button has to be reported again throughout the jump. Without these calls
                // the same jump peaks near 2.2 instead of 4.35.
                if (held)
                    walker.JumpPressed();
                top = MathF.Max(top, walker.Position.Y);
            }
        );

        Assert.Equal(height, top, 0.1f);
        Assert.Equal((State.IDLE, 1), (walker.state, landings));
    }

    /// <summary>
    /// With coyote time a single jump still works 0.2 seconds after the ledge but not after 0.3, so
    /// the window closes between the two. Without it, 0.1 seconds is already too late, unless a
    /// second jump is left.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0.2f, true)]
    [InlineData(true, 1, 0.3f, false)]
    [InlineData(false, 1, 0.1f, false)]
    [InlineData(false, 2, 0.3f, true)]
    public void OffALedgeOnlyCoyoteTimeOrASecondJumpSavesIt(bool coyote, int jumps, float delay, bool jumped)
    {
        Block(new Rect(-1, 9, 2, 1));
        var walker = Walker(0, 10);
        (walker.useCoyoteTime, walker.jumpCount) = (coyote, jumps);

        // The ledge spans x -1 to 1, so a shift of 3 puts the walker over open air without a jump
        // having been spent.
        walker.Position += new Vector2(3, 0);
        Pass(delay);
        walker.Jump();

        Assert.Equal(jumped, walker.velocity.Y > 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AHillIsCrossedWithoutLeavingTheGround(int direction)
    {
        // Each flank rises 3 over 3 units, a slope of 45 degrees, with a flat top from x = -1 to
        // 1.
        Slope(new(-4, 0), new(4, 0), new(1, 3), new(-1, 3));
        var walker = Walker(-6 * direction);
        walker.inputVelocity = Vector2.Right * direction;
        var (top, framesInAir) = (0f, 0);
        walker.airbourneDelegate += () => framesInAir++;

        Pass(2, () => top = MathF.Max(top, walker.Position.Y));

        Assert.Equal(3, top, 0.15f);
        // A frame at each corner of the top, where bouncing down the far side would be dozens.
        Assert.InRange(framesInAir, 0, 2);
        Assert.True(walker.Position.X * direction > 6);
        Assert.Equal(0, walker.Position.Y, Tolerance);
    }

    [Fact]
    public void ASteepSlopeIsAWall()
    {
        // It rises 4 over 2 units, about 63 degrees, against the 45 degrees of the hill that can
        // be climbed.
        Slope(new(2, 0), new(4, 0), new(4, 4));
        var walker = Walker();
        walker.inputVelocity = Vector2.Right;

        Pass(1);

        Assert.True(walker.Position is { X: < 2, Y: < Tolerance });
    }

    [Theory]
    [InlineData(1, 4, true)]
    [InlineData(1, 1, true)]
    [InlineData(-1, 4, false)]
    public void StandingStillOnASlopeDescendsOnlyOneThatFallsAwayToTheRight(int fallsTowards, int rays, bool descends)
    {
        // Both triangles have a 45 degree face that is 2 high at x = 2. The walker is dropped
        // there from 2.5 and settles during the pass.
        Slope(new(0, 0), new(4, 0), fallsTowards > 0 ? new(0, 4) : new(4, 4));
        var walker = Walker(2, 2.5f);
        Pass(1);
        var motor = walker._controller;
        motor.verticalRayCount = rays;
        // The spacing is worked out from the ray count, so it has to be recalculated after the
        // count changes and before the motor moves.
        motor.CalculateRaySpacing();

        // Sunk a little into its skin, so that its feet are well within reach of the slope.
        walker.Position += new Vector2(0, -0.005f);
        motor.Move(new Vector2(0, -0.001f));

        Assert.True(motor.collisions is { below: true, climbingSlope: false });
        Assert.Equal(descends, motor.collisions.descendingSlope);
        Assert.Equal(descends ? 45 : 0, motor.collisions.slopeAngle, 0.01f);
        // Compared without a tolerance: a purely vertical move on a slope must not slide the
        // walker sideways at all.
        Assert.Equal(2, walker.Position.X);
    }

    [Fact]
    public void AOneWayPlatformIsJumpedThroughStoodOnAndDroppedThrough()
    {
        OneWay(2);
        var walker = Walker();

        // A tapped jump peaks near 2.2, which just clears the platform at 2.
        walker.Jump();
        Pass(1);
        Assert.Equal(2, walker.Position.Y, Tolerance);

        walker.DownJump();
        Pass(1);
        walker.DownJump();
        Pass(1);
        Assert.Equal(0, walker.Position.Y, Tolerance);
    }

    [Fact]
    public void ADashPassesPlatformsAndItsChargeComesBack()
    {
        OneWay(5);
        var walker = Walker(0, 5);
        // NaN lies outside the range asserted below, so the test also fails if the dash never
        // reports its end.
        var endedAt = float.NaN;
        walker.dashEndDelegate += () => endedAt = walker.Position.Y;

        walker.Dash(Vector2.Down);
        // Asked for during the first dash, this one costs no charge: five of the six are left, not
        // four.
        walker.Dash(Vector2.Down);
        Assert.Equal(5, walker.ramainingDashCount);
        Pass(0.6f);

        Assert.InRange(5 - endedAt, 2.3f, 3);
        Assert.Equal((6, false), (walker.ramainingDashCount, walker._controller.ignoreOneWayPlatform));
    }

    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(3, 0.35f)]
    [InlineData(9, 0.44f)]
    public void DashInvincibilityGrowsWithItsRequests(int requests, float seconds)
    {
        var walker = Walker();
        var module = Plug(walker, walker.Require<PlayerDashAttackModule>());
        module.enableDashInvincibleCount = requests;

        walker.Dash(Vector2.Right);
        // The hit is tried 0.03 seconds before the expected end and again 0.03 after it. For three
        // requests that is 0.32, where it is refused, and 0.38, where it lands.
        Pass(seconds - 0.03f);
        Assert.False(walker.Creature!.Hit(null, 1));
        Pass(0.06f);

        Assert.True(walker.Creature.Hit(null, 1));
    }

    [Fact]
    public void AJetPackLiftsUntilItsTankIsEmptyAndRefuelsOnTheGround()
    {
        var walker = Walker();
        var pack = Plug(walker, walker.SceneObject.Add(new JetPackModule { jetPackPower = 100 }));

        walker.Jump();
        // JumpPressed serves as the callback, so the button is held throughout. The tank still
        // lifts after 2.6 seconds and has run out by 3.2.
        Pass(2.6f, walker.JumpPressed);
        Assert.InRange(walker.velocity.Y, 6, 7);
        Pass(0.6f, walker.JumpPressed);
        Assert.True(walker.velocity.Y < 0);
        Pass(2);

        Assert.Equal(0, pack.jetPackTimer.timer);
    }

    [Fact]
    public void OnlyAPocketOfTilesBoxesItIn()
    {
        // The two walls leave a gap from x = -0.5 to 0.5, wider than the walker, so they alone do
        // not box it in. The slab added later closes the gap from above.
        Block(new Rect(-1.5f, 0, 1, 2));
        Block(new Rect(0.5f, 0, 1, 2));
        var motor = Walker()._controller;
        Assert.True(motor.CheckMoveAvailable());

        Block(new Rect(-1, 1.3f, 2, 1));
        Assert.False(motor.CheckMoveAvailable());

        // Set down in the open, as a teleporter sets down the hero, it is free there before it has moved again.
        motor.Position = new Vector2(20, 0);
        Assert.True(motor.CheckMoveAvailable());
    }

    [Fact]
    public void AFootSensorFeelsLedgesAndWallsOnTheSideThatItFaces()
    {
        Block(new Rect(49, 0, 0.5f, 1));
        // The walker faces right, away from the block, whose near face is 0.4 to the left of its
        // centre. Flipping the X scale mirrors both casts towards it.
        var sensor = Walker(49.9f).SceneObject.Add<FootSensor>();
        Assert.True(sensor.footCast() is null && sensor.frontCast() is null);

        sensor.SceneObject.LocalScale = new Vector2(-1, 1);

        Assert.True(sensor.footCast() is not null && sensor.frontCast() is not null);
    }

    [Theory]
    [InlineData("Lift", 0, 3)]
    [InlineData("Ferry", 5, 0)]
    public void APlatformCarriesItsRiderThereAndBack(string name, float x, float y)
    {
        var platform = Platform(name, 2);
        var walker = Walker(0, 2);
        var furthest = Vector2.Zero;

        Pass(
            7,
            () =>
            {
                // The start is subtracted and the maximum is taken for each axis, so this holds
                // the greatest travel up and to the right.
                furthest = Vector2.Max(furthest, walker.Position - new Vector2(0, 2));
                Assert.Equal(0, Vector2.Distance(platform.Position, walker.Position), 0.1f);
                Assert.Equal(State.IDLE, walker.state);
            }
        );

        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), furthest), 0.1f);
    }

    [Fact]
    public void ABeltCarriesOnlyWhileItRuns()
    {
        var belt = Platform("Conveyor", 2).Require<ConveyorPlatform>();
        var walker = Walker(-1, 2);

        Pass(0.6f);
        belt.Inactivate();
        Pass(1);

        // The belt moves the walker about 1.07 units in 0.6 seconds. Had it kept running for the
        // further second, the walker would be far outside the tolerance.
        Assert.Equal(0.07f, walker.Position.X, 0.1f);
    }

    [Fact]
    public void AZoneForbidsDashingEvenAfterItIsLeft()
    {
        Platform("ForbidDash", 0);
        var walker = Walker();
        walker.Position = new Vector2(9, 0);
        // These steps run after the walker has left the zone, so the dash is tried from outside it
        // and is still refused.
        Step(2);

        walker.Dash(Vector2.Right);

        Assert.False(walker.isDashing);
    }

    [Fact]
    public void AMotorWithNoCollisionControllerStandsOnNothingAndMovesNothing()
    {
        var floater = new SceneObject("Floater").Add<CharacterController2D>();
        floater.inputVelocity = Vector2.Right;

        Pass(0.5f);

        Assert.False(floater.IsGrounded);
        Assert.Equal(Vector2.Zero, floater.Position);
    }

    [Fact]
    public void MovingAllocatesNothing()
    {
        Slope(new(-4, 0), new(4, 0), new(0, 3));
        Block(new Rect(8, 0, 1, 5));
        var walker = Walker(-6);
        // Landing would otherwise spawn an effect, whose allocations would be counted as the
        // walker's.
        walker.landingFxPrefab = null;
        walker.inputVelocity = Vector2.Right;
        // The first run covers the same climb, descent and wall as the measured one, so that
        // one-time costs such as compiling methods are paid before the count starts.
        Pass(2);
        walker.Position = new Vector2(-6, 0);

        var before = Allocation.SoFar();
        Pass(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SceneObject Platform(string name, float y) =>
        Scene.Spawn(Resources.Load<SceneObject>($"Creatures/Platforms/{name}"), new Vector2(0, y));

    /// <summary>
    /// Replaces the walker's whole module list with this one and calls OnAwake by hand, so the
    /// module is bound to the walker before the test goes on.
    /// </summary>
    private static T Plug<T>(CharacterController2D walker, T module)
        where T : BasicModule
    {
        walker.modules = [module];
        module.OnAwake(walker);
        return module;
    }
}
