/*
 * Spawns chests, barrels, fairies and spikes around a hero on floor 1 and checks what they do to
 * him, or he to them, as the game steps. Each test gets its own game, and reads the hero's health
 * through one property. Offsets passed to the spawns decide which object is nearer, and waits let
 * the objects notice the hero before anything is checked.
 */
namespace Undermaw.Tests.Objects;

public sealed class RoomObjectTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    private Status Health => game.Hero._creature.status;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheNearestUsableObjectIsSelectedAndAUsedOneGivesWay()
    {
        var far = game.Spawn<Chest>("Chest/MoneyChest", 0.6f);
        var near = game.Spawn<Chest>("Chest/MoneyChest", -0.2f);
        // Kinematic bodies are not moved by gravity or by pushing, so the chests keep their
        // distances of 0.6 and 0.2.
        near.Require<RigidBody>().kind = far.Require<RigidBody>().kind = BodyKind.Kinematic;

        game.Do("wait 0.2; press Interactive; wait 0.1");

        Assert.True(near.IsOpened);
        Assert.Same(far, game.Hero.GetInChildren<InteractiveObjectChecker>()!.Current);
    }

    [Fact]
    public void ASelectionThatGoesOutOfUseIsDroppedWhereTheWalkReachesIt()
    {
        var checker = game.Hero.GetInChildren<InteractiveObjectChecker>()!;
        Chest Arrive(float x)
        {
            var chest = game.Spawn<Chest>("Chest/MoneyChest", x);
            chest.Require<RigidBody>().kind = BodyKind.Kinematic;
            game.Wait(0.2f);
            return chest;
        }
        var before = Arrive(0.5f);
        var selected = Arrive(-0.1f);
        var after = Arrive(-0.8f);
        Assert.Same(selected, checker.Current);

        selected.Open();
        game.Step();
        // The walk goes on from the dropped chest to the one that arrived after it, at 0.8,
        // although the one at 0.5 is nearer. The next step compares again and puts that right.
        Assert.Same(after, checker.Current);
        game.Step();
        Assert.Same(before, checker.Current);
    }

    [Fact]
    public void APropWithoutASeedOfItsOwnIsStillBrokenAfterAReload()
    {
        var barrel = game.Spawn<Creature>("Objects/Barrel", 3);
        game.Step(2);
        barrel.Hit(game.Hero._creature, 5);
        game.Step(2);
        // The variable still holds its reference, so equality with null here means that the object
        // has been destroyed.
        Assert.True(barrel == null);
        StageManager.SaveRunIfAny();

        game.Restart();
        barrel = game.Spawn<Creature>("Objects/Barrel", 3);
        game.Step(2);

        Assert.True(barrel == null);
    }

    [Theory]
    [InlineData("Fairy_S", 0.5f, 0)]
    [InlineData("Fairy_S", 30, 10)]
    [InlineData("Fairy_L", 30, 30)]
    [InlineData("Fairy_XL_Green", 70, 70)]
    public void AFairyHealsOnlyTheHurt(string fairy, float wound, float healed)
    {
        // Keeps the health left after the wound, not the health before it.
        var before = Health.hp -= wound;

        game.Spawn<Fairy>($"Fairies/{fairy}");
        game.Wait(1);

        Assert.Equal(before + healed, Health.hp);
        // A fairy that heals nothing must still be there: a scratch of 0.5 does not use it up.
        Assert.Equal(healed == 0, Scene.Find<Fairy>() != null);
    }

    [Fact]
    public void TheChosenPerkFairyGivesItsGiftOnLeavingTheRoom()
    {
        Health.hp = 5;
        game.Spawn<SceneObject>("Fairies/PerkFairyGroup", -2.5f);
        game.Wait(1);
        Assert.Equal(5, Health.hp);

        game.WalkThrough(Sides.All.First(side => game.Node.Neighbour(side) is not null));
        game.Wait(0.3f);

        Assert.Equal(Health.GetMAXHP(), Health.hp);
    }

    [Fact]
    public void SpikesShareOneCoolDown()
    {
        var hits = 0;
        // Without this the hero's own invincibility after a blow could hide a second spike's hit,
        // and the count would prove nothing about the spikes.
        game.Hero._creature.invincibleTime = 0;
        game.Hero._creature.beHitDelegate += (_, _) => hits++;
        game.Spawn<Spike>("Objects/Spike", 0.1f);
        game.Spawn<Spike>("Objects/Spike", -0.1f);

        game.Wait(1.2f);

        // Two spikes that each kept their own time would hit about twice as often.
        Assert.Equal(3, hits);
    }

    [Fact]
    public void ASpikePlateStabsOnlyDuringABattleAndAfterAClick()
    {
        var plate = game.Spawn<Trap_SpikePlatform>("Objects/SpikePlatform");
        var full = Health.hp;
        game.Wait(1);

        plate.Activate();
        game.Wait(0.3f);
        // Covers both the idle second before the battle and the first 0.3 seconds after waking,
        // when only the click may be noticed. The stab has to come within the next 0.4.
        Assert.Equal(full, Health.hp);
        Assert.Contains(
            Scene.FindAll<AudioSource>(),
            source => source.Clip == Resources.Load<AudioClip>("Sound/Objects/Click")
        );

        game.Wait(0.4f);
        Assert.True(Health.hp < full);
    }
}
