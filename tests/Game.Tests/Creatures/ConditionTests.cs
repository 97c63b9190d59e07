/*
 * Puts conditions on one dummy in another's name and checks what they cost, how long they last and
 * what they leave behind. A condition comes from adding its component, from a hit, from GetStun or
 * from ApplyConditions, which the tests use to cause one without relying on chance. Pass then runs
 * the game for a stretch of seconds, and the outcome is read from the target's conditions, health
 * and controller. The stats that shape a condition sit on the hitter, so they are set before it is
 * caused.
 */
using static Undermaw.CharacterController2D;

namespace Undermaw.Tests;

public sealed class ConditionTests : Arena
{
    private readonly Creature hitter;
    private readonly Creature target;

    public ConditionTests() => (hitter, target) = (Spawn(-2), Spawn(2));

    /// <summary>
    /// Holds only because the dummy starts with 100 health and these tests leave that figure alone.
    /// </summary>
    private float Lost => 100 - target.status.hp;

    /// <summary>The pieces of an effect that bodies have shed into the world.</summary>
    private static SceneObject[] Shed(string piece) => [.. Scene.Roots.Where(root => root.Name == $"{piece}(Clone)")];

    [Theory]
    [InlineData(typeof(CreatureCondition_Burn), 6)]
    [InlineData(typeof(CreatureCondition_Poisoned), 3)]
    [InlineData(typeof(CreatureCondition_ElectricShock), 6)]
    [InlineData(typeof(CreatureCondition_Bleed), 11)]
    [InlineData(typeof(CreatureCondition_Chill), 0)]
    [InlineData(typeof(CreatureCondition_Stun), 0)]
    [InlineData(typeof(CreatureCondition_Groggy), 0)]
    public void EachConditionShowsHurtsAndLeavesNothingBehind(Type kind, float damage)
    {
        var (applied, removed) = (0, 0);
        target.onAppliedCondition += _ => applied++;
        target.onRemovedCondition += _ => removed++;

        ((CreatureCondition)target.SceneObject.Add(kind)).Initialize(hitter, 3.25f);
        // 3.1 seconds fall just short of the 3.25 given, so the condition and its one child object
        // must still be there; the next second carries it past its end.
        Pass(3.1f);
        Assert.Single(target.conditions);
        Assert.Single(target.SceneObject.Children);
        Pass(1);

        Assert.Equal((damage, 1, 1), (Lost, applied, removed));
        Assert.Empty(target.SceneObject.GetAll<CreatureCondition>());
        Assert.Empty(target.SceneObject.Children);
        Assert.Empty(hitter.conditions);
    }

    [Fact]
    public void HitsCauseTheHittersConditionsUnlessTheTargetIsImmune()
    {
        var attack = hitter.status;
        attack.burnPower =
            attack.poisonPower =
            attack.shockPower =
            attack.stunPower =
            attack.chillPower =
            attack.bleedPower =
                100;
        // Poison is tried twice, by the hit's full poisonPower and by the outright request below,
        // and immunity must refuse both.
        target.status.immunePoison = 1;

        target.Hit(hitter, 1);
        target.ApplyConditions(hitter, applyPoison: true);

        // The comparison includes order, so this also fixes the sequence in which a hit causes its
        // conditions.
        Assert.Equal(["BLEED", "BURN", "ELECTRICSHOCK", "STUN", "COLD"], target.conditions.Select(c => c.GetID()));
    }

    [Fact]
    public void AFullStackProlongsTheOldest()
    {
        // One overlap allows two burns side by side. The third, 2 seconds later, adds none but
        // renews the oldest, so after 2 more seconds that one alone is left.
        hitter.status.allowedOverlapBurn = 1;
        target.ApplyConditions(hitter, applyBurn: true);
        target.ApplyConditions(hitter, applyBurn: true);
        Pass(2);

        target.ApplyConditions(hitter, applyBurn: true);
        Assert.Equal(2, target.conditions.Count);
        Pass(2);

        Assert.Equal(2, Assert.Single(target.conditions).timer, Tolerance);
    }

    [Fact]
    public void TheHittersBonusesLengthenQuickenAndStrengthenABurn()
    {
        (hitter.status.burnDuration, hitter.status.burnSpeed, hitter.status.burnAdditionalDamage) = (50, 100, 1);
        (hitter.fourElementalConditionDurationBonusPercent, hitter.elementalDamagePercent) = (100, 50);

        target.ApplyConditions(hitter, applyBurn: true);
        Pass(7.4f);
        Assert.Single(target.conditions);
        Pass(0.2f);

        Assert.Empty(target.conditions);
        // A burn here costs 4.5 at a time. The range admits 14 or 15 of them, 63 to 67.5 in all,
        // so the test does not hang on whether the last falls just before the end.
        Assert.InRange(Lost, 14 * 4.5f, 15 * 4.5f);
    }

    [Fact]
    public void ABurningBodyFlaresWithinItselfAndAChilledOneShedsDriftingFrost()
    {
        target.ApplyConditions(hitter, applyBurn: true, applyChill: true);
        Pass(0.4f);
        var body = target.Require<Collider>().Bounds;
        var flames = Shed("Lick");
        var frost = Shed("Frost");
        // The positions are copied before the step, as the pieces themselves will have moved by
        // the time they are compared.
        var before = frost.Select(piece => piece.Position).ToArray();
        Step();

        Assert.InRange(flames.Length, 3, 6);
        Assert.All(flames, flame => Assert.True(body.Contains(flame.Position), $"{flame.Position} is off {body}"));
        Assert.NotEmpty(frost);
        Assert.All(frost.Zip(before), moved => Assert.NotEqual(moved.Second, moved.First.Position));
    }

    [Fact]
    public void AShockAddsToHitsOnlyWhileItLasts()
    {
        target.ApplyConditions(hitter, applyShock: true);
        target.Hit(hitter, 50);
        target.RemoveAllConditions();
        target.Hit(hitter, 10);

        // The hits themselves make 60; the other 6.5 is what the shock added to the blow of 50
        // before it was removed.
        Assert.Equal(66.5f, Lost, Tolerance);
    }

    [Fact]
    public void AChillSlowsAndWeakensOnceHoweverOftenItIsCaused()
    {
        (hitter.status.chillDecreaseSpeed, hitter.status.enhancedChill) = (300, 1);

        Step(5, () => target.ApplyConditions(hitter, applyChill: true));
        Assert.Equal((0.95f, -25), (target._controller2D!.applySlowRatio, target.status.power));
        var chill = target.conditions[0];
        // The second call must do nothing: giving the speed and power back twice would carry both
        // past zero.
        chill.Inactivate();
        chill.Inactivate();

        Assert.Equal((0, 0), (target._controller2D.applySlowRatio, target.status.power));
    }

    [Theory]
    [InlineData(false, State.RUN)]
    [InlineData(true, State.DIE)]
    public void AStunRootsACreatureAndDoesNotRaiseTheDead(bool dies, State after)
    {
        // The creature keeps trying to walk right, so standing at exactly 2 shows that the stun
        // holds it, and RUN afterwards that it was let go.
        target._controller2D!.inputVelocity = Vector2.Right;
        target.GetStun(1);
        Pass(0.5f);
        Assert.Equal(2, target.Position.X);

        if (dies)
            target.Die();
        Pass(1);

        Assert.Equal(after, target._controller2D.state);
        Assert.Empty(target.conditions);
    }
}
