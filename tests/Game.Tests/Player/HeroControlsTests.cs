/*
 * Drives the hero on floor 1 with fake keyboard, mouse and pad input, and checks what the game
 * shows after a single step or a short wait. Input goes in through FakeInput, often by way of
 * HoldForAStep, or as command text run by game.Do. A control that is held stays held until
 * something releases it, so later steps of a test run on top of the earlier ones. SpawnDummy
 * supplies the enemies for the tests of aim, locking and facing.
 */
namespace Undermaw.Tests;

[Lengthy(6)]
public sealed class HeroControlsTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    /// <summary>
    /// xUnit makes a new instance for each test case, so this wait comes before each one. Without
    /// it the first key could arrive while the hero is still falling or the screen still fading.
    /// </summary>
    public HeroControlsTests() => game.WaitUntil(() => Motor.IsGrounded && !ScreenFader.IsFading);

    private Player Hero => game.Hero;
    private CharacterController2D Motor => Hero._characterController2D;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("D", "Space", "Mouse.Right", "Mouse.Left")]
    [InlineData("Pad.LeftStickX", "Pad.A", "Pad.LeftTrigger", "Pad.RightTrigger")]
    public void EveryActionShowsInTheStepThatReadsIt(string right, string jump, string dash, string attack)
    {
        FakeInput.PlugPad();
        game.Step();
        var start = Hero.Position;

        HoldForAStep(right);
        Assert.True(Hero.Position.X > start.X);
        Assert.Equal("Run", Motor._animator!.State);

        // The run control is still down here, and stays down under the jump, the attack and the
        // dash.
        HoldForAStep(jump);
        Assert.True(Hero.Position.Y > start.Y);
        Assert.Equal("Jump", Motor._animator.State);

        HoldForAStep(attack);
        Assert.True(Hero.CurrentMainHand!.IsAttacking());

        HoldForAStep(dash);
        // A run goes at moveSpeed exactly, so a greater speed can come only from the dash.
        Assert.True(Motor.velocity.X > Motor.moveSpeed);
        Assert.Equal("Dash", Motor._animator.State);
    }

    [Theory]
    [InlineData(false, 2.3f)]
    [InlineData(true, 4.5f)]
    public void AJumpClearsTheHeightThatRoomsAreBuiltOn(bool isHeld, float height)
    {
        var ground = Hero.Position.Y;
        var peak = ground;

        HoldForAStep("Space");
        // The short jump has Space down for one step; the other row keeps it down for the whole
        // rise.
        if (!isHeld)
            FakeInput.Release(Key.Space);
        // The condition raises peak first and then compares. While he rises the two are equal, and
        // the wait ends once he is lower: heights 2.0, 2.4, 2.3 stop it at 2.3 with a peak of 2.4.
        game.WaitUntil(() => (peak = MathF.Max(peak, Hero.Position.Y)) > Hero.Position.Y);

        Assert.InRange(peak - ground, height, height + 0.35f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 700)]
    [InlineData(480, 270)]
    public void TheMouseAimsAtAnyWindowSize(int width, int height)
    {
        Screen.WindowSize = new Cell(width, height);
        // Up and to the left of the weapon, so the hero has to turn as well as aim.
        var point = Hero.CurrentMainHand!.Position + new Vector2(-2, 2);

        FakeInput.Point(Camera.Main!.WorldToScreen(point));
        game.Step();

        Assert.Equal(-1, Motor.Direction);
        Assert.True(Vector2.Distance(point, Hero.CurrentMainHand.attackPosition) < 0.05f);
    }

    [Theory]
    [InlineData("press Digit2")]
    [InlineData("scroll 1")]
    [InlineData("press Pad.Y")]
    public void SwappingTwiceInARowSwapsOnce(string swap)
    {
        FakeInput.PlugPad();
        game.Wait(Hero.swapTime);

        // No wait parts the two swaps. If both counted, the weapon number would go from 0 to 1 and
        // back to 0.
        game.Do($"{swap}; {swap}");

        Assert.Equal(1, Hero.activatedWeaponNum);
        Assert.False(Hero.mainHands[0]!.SceneObject.IsActive);
        Assert.True(Hero.mainHands[1]!.SceneObject.IsActive);
    }

    [Theory]
    [InlineData("R", "Q")]
    [InlineData("Pad.B", "Pad.LeftBumper")]
    public void ReloadingAndCastingBeginInTheStepThatReadsThem(string reload, string cast)
    {
        FakeInput.PlugPad();
        var gun = Resources
            .LoadAll<MyWeaponData>("Items")
            .First(weapon => weapon is { maxShots: > 1, skillQ: not null });
        game.Do($"give {gun.id}");
        var hand = Hero.CurrentMainHand!;
        // The skill must be ready beforehand, or the last assertion could pass because of an old
        // cooldown and not because of the cast.
        game.WaitUntil(() => hand.GetSkill(Player.SkillQ)!.CanUse());
        // Leaves the magazine short of a shot, so that there is something to reload.
        hand.remainingShots--;

        HoldForAStep(reload);
        Assert.True(hand.isReloading);

        game.WaitUntil(() => !hand.isReloading);
        HoldForAStep(cast);
        Assert.True(hand.useSkill || !hand.GetSkill(Player.SkillQ)!.CanUse());
    }

    [Fact]
    public void TheAimStickTurnsTheHeroAgainstHisRun()
    {
        FakeInput.PlugPad();

        game.Do("hold Pad.LeftStickX 0.6; hold Pad.RightStickX -1; wait 0.2");

        Assert.Equal(Motor.moveSpeed, Motor.velocity.X);
        Assert.Equal(-1, Motor.Direction);
    }

    [Theory]
    [InlineData("hold S; press Space")]
    [InlineData("hold S")]
    public void DownDropsThroughAPlatform(string drop)
    {
        var ground = Hero.Position.Y;
        // The platform runs from one unit left of him to one unit right, one unit up. The jump
        // takes him through it from below, and he lands on it at ground + 1.
        var platform = new SceneObject("Platform")
        {
            Position = Hero.Position + Vector2.Up,
            Layer = GameLayers.OneWay,
            Tag = Tags.OnewayPlatform,
        };
        platform.Add(new EdgeCollider { Points = [Vector2.Left, Vector2.Right] });
        game.Do("press Space; wait 1");
        Assert.Equal(ground + 1, Hero.Position.Y, 0.05f);

        game.Do($"{drop}; wait 0.6");

        Assert.Equal(ground, Hero.Position.Y, 0.05f);
    }

    [Fact]
    public void AnEnemyInReachIsNeitherAttackedNorFacedUnasked()
    {
        // The mouse points left and the slime stands on the right, so an unasked turn would show
        // as direction 1.
        FakeInput.Point(Camera.Main!.WorldToScreen(Hero.Position + new Vector2(-3, 1)));
        var slime = SpawnDummy(new Vector2(1.2f, 0));

        game.Wait(0.5f);

        Assert.Equal(slime.status.GetMAXHP(), slime.status.hp);
        Assert.Equal(-1, Motor.Direction);
    }

    [Fact]
    public void TheAimAssistConeHasNoSeamStraightDown()
    {
        var below = SpawnDummy(new Vector2(0, 2));
        var from = below.CenterPosition + new Vector2(0.05f, 2);

        // The dummy lies about 1.4 degrees to one side of straight down and the aim about 1.1 to
        // the other. They are 2.5 degrees apart, though angles measured from straight up would
        // read near 180 and -180.
        Assert.Same(below, TargetSearch.NearestInCone(from, new Vector2(0.02f, -1), cone: 30));
        // This aim is about 28 degrees off the dummy. A cone of 30 refuses it, because it reaches
        // 15 to each side.
        Assert.Null(TargetSearch.NearestInCone(from, new Vector2(0.5f, -1), cone: 30));
    }

    [Fact]
    public void TheSlowDashWaitsForTheReleaseAndThenGivesTimeBack()
    {
        Hero.mouseUpDash = true;

        game.Do("hold D; hold Dash; wait 0.5");
        Assert.True(Clock.Scale < 0.1f);
        Assert.Equal(Motor.maxDashCount, Motor.ramainingDashCount);

        game.Do("release Dash; wait 1f");
        Assert.Equal(1, Clock.Scale);
        Assert.True(Motor.isDashing);
    }

    [Fact]
    public void LosingControlInTheSlowDashGivesTimeBack()
    {
        Hero.mouseUpDash = true;
        game.Do("hold Dash; wait 0.2");

        // Dash is still held, so time has to recover without a release.
        Hero.canControl = false;
        game.Step();

        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void ALockHoldsAgainstANearerEnemyMovesWithAFlickAndEndsWithItsTarget()
    {
        FakeInput.PlugPad();
        var first = SpawnDummy(new Vector2(4, 1));
        game.Do("press Pad.A; press Pad.RightStickPress");

        // Placed about 2.2 units away, against 4.1 for the first, so a plain choice of the nearest
        // would move the lock.
        var nearer = SpawnDummy(new Vector2(-2, 1));
        game.Wait(0.2f);
        Assert.Same(first, Hero.CurrentTarget);
        Assert.Equal(1, Motor.Direction);

        game.Do("hold Pad.RightStickX -1; wait 0.1; release Pad.RightStickX; wait 0.1");
        Assert.Same(nearer, Hero.CurrentTarget);
        Assert.True(Hero.currentTargetUI!.LockedOn);
        Assert.Equal(-1, Motor.Direction);

        // The locked enemy stops being a target, and the other is then chosen without a lock.
        nearer.canBeTarget = false;
        game.Wait(0.1f);
        Assert.Same(first, Hero.CurrentTarget);
        Assert.False(Hero.currentTargetUI.LockedOn);
    }

    [Theory]
    [InlineData("give Buckler")]
    [InlineData("set Player._creature.status.hp 0; call Player.OnDie null Spikes")]
    public void TheChargingBarGoesWithAChargeThatIsCutShort(string interruption)
    {
        var bar = WorldUIManager.Instance.chargingBar.SceneObject;
        // Fire is not released before the check, so only the interruption can hide the bar.
        game.Do("give Shortbow; hold Fire; wait 0.2");
        Assert.True(bar.IsActive);

        game.Do($"{interruption}; wait 0.1");

        Assert.False(bar.IsActive);
    }

    [Fact]
    public void AHeroWhoFallsOutOfTheRoomIsPutBack()
    {
        Hero.Position = new Vector2(-10, -10);

        game.Step();

        Assert.True(Hero.Position is { X: > 0, Y: > 0 });
    }

    private void HoldForAStep(string control)
    {
        Assert.True(InputControl.TryParse(control, out var parsed));
        FakeInput.Hold(parsed);
        game.Step();
    }

    /// <summary>
    /// The offset counts from where the hero is at the moment of the call, so a jump beforehand
    /// shifts the dummy too.
    /// </summary>
    private Creature SpawnDummy(Vector2 offset)
    {
        var dummy = new SceneObject("Dummy")
        {
            Position = Hero.Position + offset,
            Layer = GameLayers.Enemy,
            Tag = Tags.Enemy,
        };
        dummy.Add(new BoxCollider { IsTrigger = true });
        var creature = dummy.Add(
            new Creature
            {
                status = new Status { hp = 50, maxHP = 50 },
            }
        );
        game.Manager.enemies.Add(creature);
        return creature;
    }
}
