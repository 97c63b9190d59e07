/*
 * Plays out when a knight's shield halves a blow, how the raider's axes fall, and how the mages'
 * spells begin, take effect and end. Each test has an arena of its own and compares hit points,
 * bullets or noted blows before and after an event. The ice and storm spells are spawned straight
 * from the mage's prefab, so that the test chooses where they land. They must then be given the
 * mage as owner, since their bullets and blows are looked up by it.
 */
namespace Undermaw.Tests.Enemies;

/// <summary>What the knights, the raider and the callers do that the sweep cannot see.</summary>
public sealed class KnightAndCasterTests : IDisposable
{
    private const float Blow = 20;
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void AKnightTurnsItsShieldOnlyToAHitterFromAfar()
    {
        arena.Hero.status.critical = 0;
        var near = Knight(distance: 2);
        var far = Knight(distance: 10);
        var unseen = Knight(distance: 10);

        // The unguarded loss is the yardstick: whatever else lowers a blow is already in it, so
        // the guarded one must come to just half.
        var fullBlow = LossFrom(near, () => arena.Strike(near, Blow));
        var guarded = LossFrom(far, () => arena.Strike(far, Blow));
        // A blow from nobody has nobody to turn the shield to.
        var fromNobody = LossFrom(unseen, () => unseen.Hit(null, Blow, hitPoint: unseen.Position));

        Assert.Equal(fullBlow / 2, guarded, precision: 3);
        Assert.Equal(fullBlow, fromNobody, precision: 3);
        Assert.False(near.Require<EnemyAI_Knight>().IsGuarding);
        Assert.True(far.Require<EnemyAI_Knight>().IsGuarding);
        Assert.False(unseen.Require<EnemyAI_Knight>().IsGuarding);
    }

    [Fact]
    public void TheRaiderDropsItsAxesDownwardsWhetherOrNotAnyoneIsThere()
    {
        var viking = arena.Summon("Viking", 6);
        viking.Require<EnemyAI_Viking>().sightRange = 0;

        // Axes are gathered over many polls, so one that is gone before the third is thrown still
        // counts.
        var axes = new HashSet<Bullet>();
        arena.Game.WaitUntil(
            () =>
            {
                axes.UnionWith(Arena.BulletsOf(viking));
                return axes.Count == 3;
            },
            seconds: 6,
            "a burst of three axes"
        );

        Assert.All(axes, axe => Assert.True(axe.moveVector.Y < 0, "an axe that does not fall"));
    }

    [Fact]
    public void AFreezeThatCatchesNobodyStandsAsABlockUntilItBurstsIntoShards()
    {
        var mage = arena.Summon("IceMage", 6);
        // Four to the side of the hero and 3.5 above him, which is out of his way, so that the
        // freeze closes on nobody.
        var spell = Scene.Spawn(
            mage.Require<EnemyAI_IceMage>().magicPrefab!,
            arena.Hero.Position + new Vector2(4, 3.5f)
        );
        spell.SetOwner(mage);
        var ice = spell.Require<IceMagic>();

        arena.Game.WaitUntil(() => ice.body!.IsEnabled, seconds: 2, "the block to stand");
        Assert.False(ice.Caught);
        Assert.Contains(ice.body!, arena.Game.Manager.enemies);

        arena.Game.WaitUntil(() => !ice.body!.IsEnabled, seconds: 4, "the block to burst");
        // Counted at the very poll that finds the block gone, before the shards have time to hit
        // anything.
        Assert.Equal(6, Arena.BulletsOf(mage).Count);
        Assert.DoesNotContain(ice.body!, arena.Game.Manager.enemies);
        // `ice` is not assigned again; the comparison turns true once the spell has been
        // destroyed.
        arena.Game.WaitUntil(() => ice == null, seconds: 2, "the spell to end");
    }

    [Fact]
    public void AFreezeOnTheHeroHurtsHimAndLeavesNoBlock()
    {
        var mage = arena.Summon("IceMage", 6);
        var spell = Scene.Spawn(
            mage.Require<EnemyAI_IceMage>().magicPrefab!,
            arena.Hero.Position + new Vector2(0, 0.5f)
        );
        spell.SetOwner(mage);
        var ice = spell.Require<IceMagic>();

        arena.Game.WaitUntil(() => ice == null, seconds: 4, "the spell to end");
        Assert.Contains((mage, Creature.HitType.MELEE), arena.Blows);
        Assert.Empty(Arena.BulletsOf(mage));
    }

    [Fact]
    public void TheStormSparksHangAMomentAndThenFlyThroughTheMiddleOfTheirSquare()
    {
        var mage = arena.Summon("ElectricMage", 6);
        var center = arena.Hero.Position + new Vector2(0, 3);
        var spell = Scene.Spawn(mage.Require<EnemyAI_ElectricMage>().magicPrefab!, center);
        spell.SetOwner(mage);
        arena.Game.Step();
        // Taken while the sparks still hang, and kept, because the checks below must be made on
        // these same four.
        var sparks = Arena.BulletsOf(mage);
        Assert.Equal(4, sparks.Count);
        Assert.All(sparks, spark => Assert.False(spark.IsActivated));

        arena.Game.WaitUntil(() => spell == null, seconds: 2, "the sparks to be let go");

        Assert.All(
            sparks,
            spark =>
            {
                Assert.True(spark.IsActivated);
                var toCenter = (center - spark.Position).Normalized();
                // A dot product above 0.99 allows about 8 degrees between a spark's course and the
                // line to the middle.
                Assert.True(Vector2.Dot(toCenter, spark.Forward) > 0.99f, "a spark that misses the middle");
            }
        );
    }

    [Fact]
    public void AFireOrbIsPutOutByABlowAndOnlyThenDoesItsMageCastAgain()
    {
        var mage = arena.Summon("FireMage", 6);
        var ai = mage.Require<EnemyAI_FireMage>();
        ai.SetTarget(arena.Hero);
        arena.Game.WaitUntil(() => ai.Orb != null, seconds: 2, "an orb");
        var first = ai.Orb;

        // Two full intervals pass and the orb is still the same one, so the mage does not cast
        // while its orb lasts.
        arena.Game.Wait(ai.actionInterval * 2);
        Assert.Same(first, ai.Orb);

        arena.Strike(mage, 1);
        arena.Game.Step();
        // `Assert.Null` looks at the bare reference, so a destroyed orb has to be turned into a
        // real null first.
        Assert.Null(first.OrNull());
        arena.Game.WaitUntil(() => ai.Orb != null, seconds: ai.actionInterval * 2, "a second orb");
    }

    private Creature Knight(float distance)
    {
        var knight = arena.Summon("Knight", distance);
        // Without sight the knight is not on its guard beforehand, and only the blow can make it
        // raise the shield.
        knight.Require<EnemyAI_Knight>().sightRange = 0;
        return knight;
    }

    private static float LossFrom(Creature creature, Action blow)
    {
        // Hit points are read right before and after with no step between, so only what the blow
        // takes at once is counted.
        var before = creature.status.hp;
        blow();
        return before - creature.status.hp;
    }
}
