/*
 * Runs the trial's foes in a live arena and checks how they move, hold their shots and tire. Each
 * test summons one foe, then either waits for its AI to reach a state or calls the firing method
 * directly, and reads the outcome from the AI, its motor, its bullets or the blows landed. The
 * arena belongs to the test instance, which xUnit makes anew for each test and disposes
 * afterwards, so no foe or bullet passes from one test to the next.
 */
namespace Undermaw.Tests.Enemies;

/// <summary>The foes that the fourth trial's encounter sends.</summary>
[Lengthy(2)]
public sealed class TrialFoeTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void AMatriarchWhoseAttackEndsBeforeItHoldsAFanLetsNothingGoAndCirclesOn()
    {
        var matriarch = arena.Summon("DeepMatriarch", 5);
        var ai = matriarch.Require<EnemyAI_Task_4_BigBat>();
        arena.WaitUntil(() => ai.IsAttacking, "an attack");
        // The attack has begun with nothing held yet: the narrow moment this test needs, so no
        // waiting may come between here and the two calls below.
        Assert.Equal(0, ai.HeldVolleys);

        // The clip's shot and its end, both before the first fan is held.
        ai.FireBullet();
        ai.EndAttackAnimation();
        arena.Game.Wait(0.5f);

        Assert.Equal(0, ai.HeldVolleys);
        Assert.Empty(ai.HeldBullets);
        Assert.DoesNotContain(Arena.BulletsOf(matriarch), bullet => bullet.IsActivated);
        Assert.False(ai.IsAttacking);

        // It takes up its circle again, and its next attack holds and looses all three fans.
        var from = matriarch.Position;
        arena.WaitUntil(() => Vector2.Distance(from, matriarch.Position) > 0.5f, "it to circle on", seconds: 3);
        arena.WaitUntil(() => ai.HeldVolleys == 3, "three fans held");
        // Three fans of three bullets make the nine.
        arena.WaitUntil(() => Arena.BulletsOf(matriarch).Count(bullet => bullet.IsActivated) == 9, "all nine to fly");
        Assert.Equal(0, ai.HeldVolleys);
    }

    [Fact]
    public void AMatriarchLoosesItsLastHeldFanFirstAndAStunSpoilsWhatItHolds()
    {
        var matriarch = arena.Summon("DeepMatriarch", 5);
        var ai = matriarch.Require<EnemyAI_Task_4_BigBat>();
        arena.WaitUntil(() => ai.HeldVolleys == 3, "three fans held");
        // Copied while all three fans are held, because the AI's own list empties as they fly, and
        // the order of holding is needed below.
        var held = ai.HeldBullets.ToList();
        arena.WaitUntil(() => held.Any(bullet => bullet.IsActivated), "the first fan to fly");
        // Bullets stand in the order they were held, three to a fan, so indexes 6 to 8 are the
        // third fan, and it alone has flown.
        Assert.Equal([false, false, false, false, false, false, true, true, true], held.Select(b => b.IsActivated));

        arena.WaitUntil(() => !ai.IsAttacking, "the attack to end");
        // Stunned in mid-attack, with at least two fans held, so there is something to spoil.
        arena.WaitUntil(() => ai.HeldVolleys >= 2, "two more fans held");
        var spoiled = ai.HeldBullets.ToList();
        matriarch.GetStun(1);
        arena.Game.Step(2);

        Assert.Equal(0, ai.HeldVolleys);
        // A spoiled bullet may be gone already or still be there unfired; either passes.
        Assert.All(spoiled, bullet => Assert.False(bullet != null && bullet.IsActivated));
        arena.Game.Wait(1.5f);
        Assert.DoesNotContain(Arena.BulletsOf(matriarch), bullet => spoiled.Contains(bullet));
        // A count of one shows that holding starts over from zero and does not resume from the
        // fans lost to the stun.
        arena.WaitUntil(() => ai.HeldVolleys == 1, "a fresh attack, from no fans");
    }

    [Fact]
    public void AKeenerSettlesOnItsRingAndShrieksTwelveTearsThirtyDegreesApart()
    {
        var keener = arena.Summon("DrownedKeener", 7);
        var ai = keener.Require<EnemyAI_Task_4_Banshee_Abyss>();
        // Keeps the keener from attacking by itself while it settles, so the twelve bullets
        // counted below come from the one direct call.
        ai.attackTimer.time = float.MaxValue;
        arena.Game.Wait(5);

        Assert.InRange(Vector2.Distance(keener.Position, ai.MovePos), 0, 0.6f);
        Assert.Equal(ai.targetRadius, Vector2.Distance(keener.Position, arena.Hero.Position), 0.6f);
        Assert.InRange(keener.Require<CharacterController2D>().moveSpeed, 0, 1);

        ai.FireBullets();
        var angles = Arena
            .BulletsOf(keener)
            .Select(bullet => (Aim.Between(Vector2.Zero, bullet.moveVector) % 360 + 360) % 360)
            .Order()
            .ToList();
        Assert.Equal(12, angles.Count);
        Assert.InRange(angles[0], 0, 30);
        // Eleven gaps of 30 span 330 degrees, which leaves 30 between the last tear and the first,
        // so the ring is closed evenly.
        Assert.All(angles.Zip(angles.Skip(1)), pair => Assert.Equal(30, pair.Second - pair.First, 2));
    }

    [Fact]
    public void ADeepswiftFliesItsCourseTurnsAlongItsLastFlagAndWearsOutOnlyWhileItFlies()
    {
        var swift = arena.Summon("Deepswift", 6);
        var ai = swift.Require<EnemyAI_Task_4_bat>();
        var motor = swift.Require<CharacterController2D>();
        ai.UP = true;
        // Taken straight after the summons, since the lifetime checked at the end is measured from
        // here.
        var born = Clock.Time;
        arena.Game.Wait(0.5f);
        Assert.Equal(Vector2.Normalize(new Vector2(-1, 1)), motor.inputVelocity);

        // Up and left, so the left course steers the turn: from heading left, down and round.
        arena.WaitUntil(() => ai.TurnAngle > 30, "the turn");
        Assert.Equal(Aim.Direction(ai.TurnAngle + 90).X, motor.inputVelocity.X, 2);
        Assert.Equal(Aim.Direction(ai.TurnAngle + 90).Y, motor.inputVelocity.Y, 2);

        var acting = 0f;
        var wasActing = false;
        var shots = 0;
        Bullet.bullets.ForEach(bullet => Assert.NotEqual(swift, bullet.owner));
        arena.WaitUntil(
            () =>
            {
                // Death ends the wait before this frame is sampled, so nothing is added to the
                // acting time after it.
                if (swift.isDie)
                    return true;
                // It stops steering from the frame after the one in which its attack began.
                if (ai.IsActing && wasActing)
                    Assert.Equal(Vector2.Zero, motor.inputVelocity);
                if (ai.IsActing)
                    acting += Clock.Delta;
                // Stored after the check above, so the first acting frame is let through and the
                // motor is checked from the second.
                wasActing = ai.IsActing;
                // The most bullets seen at one time, not a running total.
                shots = Math.Max(shots, Arena.BulletsOf(swift).Count);
                return false;
            },
            "it to wear out",
            seconds: 8
        );
        Assert.Equal(1, shots);
        Assert.True(acting > 0.4f, $"it spat for {acting} s");
        // Spent after its flying time alone: the time that it spent spitting did not count.
        Assert.Equal(3.5f + acting, Clock.Time - born, 0.2f);
    }

    [Fact]
    public void ARambatChargesNoFasterThanItsDrawnTopSpeedAndBrakesToSpit()
    {
        var rambat = arena.Summon("Rambat", 9);
        var ai = rambat.Require<EnemyAI_Task_4_BatCharger>();
        Assert.InRange(ai.maxSpeed, 8, 10);
        Assert.InRange(ai.speed, 2, 5);

        var fastest = 0f;
        arena.WaitUntil(
            () =>
            {
                // The peak over the whole approach, as the speed at the moment of the spit could
                // miss an earlier excess.
                fastest = MathF.Max(fastest, ai.Velocity.Length());
                return ai.IsActing;
            },
            "a spit"
        );
        // The lower bound shows that it charged at all; the small margin above allows for float
        // rounding.
        Assert.InRange(fastest, 1, ai.maxSpeed + 0.001f);

        var charging = ai.Velocity.Length();
        arena.Game.Wait(0.3f);
        // Entering the spit at a speed of 9, it must be below 7.2 after 0.3 s.
        Assert.True(ai.Velocity.Length() < charging * 0.8f, "it kept its speed while it spat");
        arena.WaitUntil(() => arena.Blows.Any(blow => blow.Hitter == rambat), "its shot to land");
    }
}
