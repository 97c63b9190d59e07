/*
 * Checks the rhythm of the ruins' machines: what a mine's burst is made of, how a sentry gun
 * spends its magazine, how many mines a robot keeps out, and when a bomb fires and halts. Each
 * test summons one machine into its own arena and polls it as game time runs. Shots are told by
 * bullets in the scene or by the gun's falling bullet count, so the polls must not skip a stretch
 * in which something is to be counted.
 */
namespace Undermaw.Tests.Enemies;

/// <summary>The rules of the ruins' machines that the sweep cannot see.</summary>
public sealed class MachineTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void AMineBurstsIntoNineShotsThatWallsAndBulletsCannotStopAndIsGone()
    {
        var mine = arena.Summon("Mine", 0.8f);
        Bullet[] burst = [];
        arena.WaitUntil(
            () =>
            {
                // A mine that is gone can no longer be asked for its bullets, so this check comes
                // first.
                if (mine == null)
                    return true;
                burst = [.. Arena.BulletsOf(mine)];
                return false;
            },
            "the mine to burst"
        );

        // The shots are made in the frame that the mine goes, so the last look at them is taken just before.
        arena.Game.Step(1);
        burst = [.. Bullet.bullets];
        Assert.Equal(9, burst.Length);
        Assert.All(burst, shot => Assert.True(shot.pierceTile && !shot.destroyable));
        Assert.DoesNotContain(mine, arena.Game.Manager.enemies);
    }

    [Fact]
    public void AWatchgunFiresFiveThenReloadsAndAStunKeepsWhatIsLeftForTheNextBurst()
    {
        var gun = arena.Summon("SentryGun", 3).Require<EnemyAI_SentryGun>();
        var shots = new List<float>();
        gun.Creature.status.hp = 100_000;
        // A shot is counted off the magazine once it has flown for the gap between shots.
        var left = gun.bulletCount;
        void Count()
        {
            // Notes one time for each bullet that has left the magazine since the last look: from
            // 5 to 4 adds one. It must run at each poll, or several shots would share a time. On a
            // reload the mark goes back to a full magazine.
            for (; left > gun.bulletCount; left--)
                shots.Add(Clock.Time);
            left = gun.isReloading ? gun.maxBulletCount : gun.bulletCount;
        }

        gun.SetTarget(arena.Hero);
        arena.WaitUntil(
            () =>
            {
                gun.SetTarget(arena.Hero);
                Count();
                return gun.isReloading;
            },
            "the first magazine to run dry"
        );
        Assert.Equal(5, shots.Count);
        // Each shot is paired with the next, so five shots give four gaps to check.
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.28f, 0.4f));

        arena.WaitUntil(
            () => !gun.isReloading && gun.Animator.GetBool("IsAttacking") && gun.bulletCount == 3,
            "two shots of the next burst"
        );
        gun.Creature.GetStun(1);
        // The gun is looked at just before its second of stun is over, when the three bullets must
        // be neither fired nor topped up.
        arena.Game.Wait(0.9f);
        Assert.Equal(3, gun.bulletCount);
        Assert.False(gun.isReloading);

        shots.Clear();
        // `Count` did not run during the last wait, so its mark still stands at a full magazine.
        // Without this line the two shots already fired would be added to the three.
        left = gun.bulletCount;
        arena.WaitUntil(
            () =>
            {
                gun.SetTarget(arena.Hero);
                Count();
                return gun.isReloading;
            },
            "the rest of the magazine"
        );
        Assert.Equal(3, shots.Count);
    }

    [Fact]
    public void AMinelayerKeepsThreeMinesAndLaysAgainWhenOneIsGone()
    {
        var robot = arena.Summon("MineRobot", 9).Require<EnemyAI_MineRobot>();
        robot.Creature.status.hp = 100_000;
        EnemyAi_Mine[] Mines() => Scene.FindAll<EnemyAi_Mine>();

        arena.WaitUntil(() => Mines().Length == 3, "three mines", seconds: 60);
        // Eight more seconds give the robot time to lay a fourth mine, which it must not do.
        arena.Game.Wait(8);
        Assert.Equal(3, Mines().Length);

        Mines()[0].SceneObject.Destroy();
        arena.WaitUntil(() => Mines().Length == 3, "a fresh mine", seconds: 30);
    }

    [Fact]
    public void AGreatbombFiresItsFirstVolleyAfterHalfAPeriodAndStopsDeadWhenStruck()
    {
        var bomb = arena.Summon("SuperBomb", 6);
        var born = Clock.Time;
        arena.WaitUntil(() => Arena.BulletsOf(bomb).Count > 0, "the first volley");
        Assert.InRange(Clock.Time - born, 1.15f, 1.4f);
        Assert.Equal(4, Arena.BulletsOf(bomb).Count);

        arena.Game.Wait(0.6f);
        arena.Strike(bomb, 1);
        // No step runs after the strike, so the blow itself must bring the velocity to zero.
        Assert.Equal(Vector2.Zero, bomb.Require<CharacterController2D>().velocity);
    }
}
