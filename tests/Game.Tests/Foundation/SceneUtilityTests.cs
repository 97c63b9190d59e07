/*
 * Plays short scenes on floor 1 and checks what small components, the room's door and the
 * failed-save notice do there. Each test opens a game of its own and disposes of it at the end, so
 * nothing carries over between tests. The usual path is to spawn or find an object, let game time
 * pass, then read the state it was left in.
 */
namespace Undermaw.Tests;

/// <summary>The small components that templates carry, where the game places them.</summary>
public sealed class SceneUtilityTests
{
    [Fact]
    public void AUsableThingIsOutlinedWhileItIsTheOneToUse()
    {
        using var game = TestGame.OnFloor(1);
        var lever = game.Spawn<SpriteRenderer>("Objects/Lever", x: 1);

        game.Wait(0.2f);
        Assert.True(lever.outlineSize > 0);

        game.Hero.Position += new Vector2(-6, 0);
        game.Wait(0.2f);
        Assert.Equal(0, lever.outlineSize);
    }

    [Fact]
    public void TheDoorThatShutBehindTheHeroIsShutWhenHeComesBack()
    {
        using var game = TestGame.OnFloor(1);
        var door = game.Room.Door!.Require<Animator>();
        game.WaitUntil(() => door.State == "Closed");
        // A side without a neighbour cannot be walked through, so the way is picked from the
        // node's real neighbours.
        var way = Sides.All.First(side => game.Node.Neighbour(side) is not null);

        game.WalkThrough(way);
        game.WalkThrough(way.Opposite);

        Assert.Equal("Closed", door.State);
    }

    [Fact]
    public void AThresholdStopsTheShotsOfFoesAndOfNobodyAndLetsTheRestThrough()
    {
        using var game = TestGame.OnFloor(1);
        var threshold = game.Room.SceneObject.GetInChildren<DestroyBulletOnHit>()!.Require<Collider>().Bounds.Center;
        var foe = game.Spawn<Creature>("Enemies/Slimes/Slime", x: 6);

        var foes = Shot("Bullets/EnemyBullet", foe);
        var nobodys = Shot("Bullets/EnemyBullet", null);
        var heros = Shot("Bullets/HeroBullet", game.Hero._creature);
        var absolute = Shot("Bullets/EnemyBullet", foe);
        // This shot differs from the first only in the flag, so the flag alone explains why it
        // survives.
        absolute.isAbsolute = true;
        game.Step(3);

        // Shot has already used each bullet, so none was null when made; a destroyed one compares
        // equal to null.
        Assert.True(foes == null && nobodys == null);
        Assert.True(heros != null && absolute != null);

        Bullet Shot(string template, Creature? owner)
        {
            var bullet = Scene.Spawn(Resources.Load<Bullet>(template), threshold);
            bullet.SetOwner(owner);
            // A still bullet stays at the threshold's centre for all three steps.
            bullet.speed = 0;
            return bullet;
        }
    }

    [Fact]
    public void ARatWaitsAMomentAndThenRunsAtTheHeroFromEitherSide()
    {
        using var game = TestGame.OnFloor(1);
        var left = game.Spawn<CharacterController2D>("Dungeon/Prison/Rat", x: -4);
        var right = game.Spawn<CharacterController2D>("Dungeon/Prison/Rat", x: 4);

        game.Wait(0.5f);
        Assert.Equal(Vector2.Zero, left.inputVelocity);

        game.Wait(0.3f);
        // By now 0.8 seconds have passed. The rat at -4 heads right and the one at 4 heads left,
        // both towards the hero between them.
        Assert.Equal(new Vector2(1, 0), left.inputVelocity);
        Assert.Equal(new Vector2(-1, 0), right.inputVelocity);
    }

    [Fact]
    public void AReleaseTakesOffOneHoldOfInvincibilityAndNoMore()
    {
        using var game = TestGame.OnFloor(1);
        var hero = game.Hero._creature;
        hero.MakeInvincible(true);
        hero.MakeInvincible(true);

        Release();
        Assert.True(hero.IsInvincible());
        Release();
        Assert.False(hero.IsInvincible());

        void Release()
        {
            // The component lets go of its hold during the step that follows, so each call needs
            // one.
            new SceneObject("Release").Add(new DisableInvinciblePlayer());
            game.Step();
        }
    }

    [Fact]
    public void TheNoticeOfAFailedSaveIsStillShownInTheNextScene()
    {
        using var game = TestGame.OnFloor(1);
        SaveFailureNotice.Show();

        game.Manager.LoadTown();
        game.WaitUntil(() => Scene.Name == SceneNames.Town);

        Assert.True(SaveFailureNotice.Exists);
    }
}
