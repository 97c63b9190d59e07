/*
 * Each test gets a fresh event visit with the dog adopted as second player, places a prop from the
 * kennel in the room and plays it through. Props record their use as text in the room's node,
 * which is how a prop placed later in the same room knows that it is spent. Several tests use this
 * by placing the same prop twice. The remaining tests read the spawner's pools straight from the
 * template or run the content check on a small one made up for it.
 */
using Undermaw.Tests.Objects.Events;

namespace Undermaw.Tests.Objects;

/// <summary>The dog's room: the dog that waits there, its weapon, the whetstone and the shrine.</summary>
public sealed class DogRoomTests : IDisposable
{
    private readonly EventVisit visit = new();

    public DogRoomTests()
    {
        // Set before the adoption, so the dog joins a game that already counts it as present in
        // the dungeon.
        Game.Manager.inDungeonWithDog = true;
        DogPlayer.Adopt(Game);
    }

    public void Dispose() => visit.Dispose();

    private TestGame Game => visit.Game;
    private Player_2P Dog => Game.Manager.currentPlayer2P!;

    private static MyWeaponData Weapon(string name) => Resources.Load<MyWeaponData>($"Items/DogWeapons/{name}");

    /// <summary>
    /// This is the loaded template and not a spawned copy, which is enough for asking about its
    /// pools.
    /// </summary>
    private static RandomItemSpawner_2P Spawner =>
        Resources.Load<SceneObject>("Objects/Kennel/Weapon").Get<RandomItemSpawner_2P>()!;

    /// <summary>
    /// The pools overlap as the floor gets deeper: the first counts up to 0.6, the second from 0.4
    /// to 0.8 and the third from 0.6. At 0.6 all three are joined, and a weapon found in several is
    /// listed as often, as Ball is three times.
    /// </summary>
    [Theory]
    [InlineData(0f, "Stick Bone Ball")]
    [InlineData(0.2f, "Stick Bone Ball")]
    [InlineData(0.4f, "Stick Bone Ball Bone Ball Collar")]
    [InlineData(0.6f, "Stick Bone Ball Bone Ball Collar Ball Collar")]
    [InlineData(0.8f, "Bone Ball Collar Ball Collar")]
    [InlineData(1f, "Ball Collar")]
    public void TheSpawnerDrawsFromThePoolsOfTheFloorsDepth(float progress, string pool)
    {
        var names = Spawner.PoolFor(progress).Select(weapon => weapon.AssetName);
        Assert.Equal(pool, string.Join(' ', names));
    }

    [Fact]
    public void TheDogTakesAWeaponItDoesNotHoldAndAReloadedFloorLaysNoneAgain()
    {
        // With the stick in the dog's mouth, the bone is the only weapon left to offer, so the
        // outcome does not hang on chance.
        Dog.EquipWeapon(Weapon("Stick"), popup: false, power: 1);
        var spawner = PlaceSpawner([Weapon("Stick"), Weapon("Bone")]);
        var offered = Scene.Find<Item2P>()!;
        Assert.Same(Weapon("Bone"), offered.weapon);

        Dog.Position = offered.Position;
        // The dog stands on the item for a few steps before the press, so that the item is within
        // its reach by then.
        Game.Step(3);
        FakeInput.Press(PadControl.X, DogPlayer.Pad);
        Game.Step(3);

        Assert.Equal(Weapon("Bone").id, Dog.EquippedWeapon!.itemCode);
        Assert.True(spawner.isGetItem);
        Assert.Equal(bool.TrueString, Game.Node.GetObjectData("RandomItemSpawner_2P_Get"));
        // The stick would be free to offer now that the dog holds the bone, so an empty scene
        // comes from the mark in the node and not from a lack of weapons.
        PlaceSpawner([Weapon("Stick"), Weapon("Bone")]);
        Assert.Null(Scene.Find<Item2P>());
    }

    [Fact]
    public void ASpawnerLeftWithNothingOnceTheHeldWeaponIsOutOffersNothing()
    {
        Dog.EquipWeapon(Weapon("Stick"), popup: false, power: 1);

        PlaceSpawner([Weapon("Stick")]);

        Assert.Null(Scene.Find<Item2P>());
    }

    [Fact]
    public void TheCheckRefusesPoolsThatAFloorsDepthLeavesWithFewerThanTwoWeapons()
    {
        // The second pool is left out. At 0.4 the first still gives two weapons, but at 0.8 and
        // 1.0 only the ball remains, which is one too few.
        Resources.Add(
            (
                "Tests/Kennel/Short.yaml",
                "components: {RandomItemSpawner_2P: {weaponPool_Level_1: [Items/DogWeapons/Stick, Items/DogWeapons/Bone],"
                    + " weaponPool_Level_3: [Items/DogWeapons/Ball]}}"
            )
        );

        // Only the folder of the made-up template is checked, so faults elsewhere cannot disturb
        // the result.
        var faults = ContentCheck.Run(Resources.Library, [], "Tests/Kennel").Faults.Select(fault => fault.ToString());

        Assert.Contains(faults, fault => fault.Contains("progress 0.8 has fewer than two weapons"));
        Assert.Contains(faults, fault => fault.Contains("progress 1.0 has fewer than two weapons"));
        Assert.DoesNotContain(faults, fault => fault.Contains("progress 0.4 has"));
    }

    [Fact]
    public void TheWhetstoneTakesItsPriceForOneStepOnceAndRefusesTheLastOfAChain()
    {
        Dog.EquipWeapon(Weapon("Stick"), popup: false, power: 1);
        var whetstone = visit.Place("Objects/Kennel/Whetstone").Get<DogItemUpgrade>()!;
        var price = whetstone.price;
        Assert.InRange(price, 1500, 2000);
        Assert.Equal(0, price % 10);

        // Adding the difference leaves the hero with exactly one coin less than the price,
        // whatever he carried before.
        Game.Hero.run.AddMoney(price - 1 - Game.Hero.run.Money, openMessage: false);
        visit.Choose(whetstone, "NPC_Talk_Choice_Pay");
        Assert.True(visit.Says("UI_Narration_NotEnoughGold"));
        Assert.Equal(Weapon("Stick").id, Dog.EquippedWeapon!.itemCode);

        Game.Hero.run.AddMoney(1, openMessage: false);
        visit.Choose(whetstone, "NPC_Talk_Choice_Pay");
        // The one missing coin makes the sum exact, so the upgrade moves the stick one step on to
        // the bone and leaves no money.
        Assert.Equal((Weapon("Bone").id, 0), (Dog.EquippedWeapon!.itemCode, Game.Hero.run.Money));
        Assert.True(whetstone.used);
        Assert.False(whetstone.TriggerCriteria());
        Assert.Equal(bool.TrueString, Game.Node.GetObjectData("DogItemUpgrade_Use"));

        // Clears the mark of use, as the next whetstone in this room would otherwise count as
        // spent.
        Game.Node.AddObjectData("DogItemUpgrade_Use", bool.FalseString);
        var again = visit.Place("Objects/Kennel/Whetstone").Get<DogItemUpgrade>()!;
        // The price is not drawn anew: a second whetstone in the same room asks the same.
        Assert.Equal(price, again.price);
        // The collar ends its chain, so the whetstone must refuse and leave both the weapon and
        // the full price untouched.
        Dog.EquipWeapon(Weapon("Collar"), popup: false, power: 1);
        Game.Hero.run.AddMoney(price, openMessage: false);
        visit.Choose(again, "NPC_Talk_Choice_Pay");
        Assert.True(visit.Says(DogItemUpgrade.MaxLevelKey));
        Assert.Equal((Weapon("Collar").id, price), (Dog.EquippedWeapon!.itemCode, Game.Hero.run.Money));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShrineRaisesTheFallenPartnerOnceAndOnlyTalksWhileBothStand(bool dogFell)
    {
        var shrine = visit.Place("Objects/Kennel/Shrine").Get<RevivePlayerObject>()!;
        // The casts give both branches one tuple type, so either partner can take either part.
        var (fallen, reviver) = dogFell ? ((PartyMember)Dog, (PartyMember)Game.Hero) : (Game.Hero, Dog);

        // Both stand at this point, so the shrine only talks and must not count as used.
        shrine.Interactive(reviver.SceneObject);
        Assert.True(Game.UI.npcDialogue.IsOpened());
        Assert.False(shrine.used);
        visit.Settle();

        fallen._creature.Die(hitterName: "a bat");
        Game.Wait(0.5f);
        shrine.Interactive(reviver.SceneObject);
        Game.Step(2);

        Assert.True(fallen.IsAlive);
        // The fallen partner comes back with full health, not with a share of it.
        Assert.Equal(fallen._creature.status.GetMAXHP(), fallen._creature.status.hp);
        Assert.True(fallen.SceneObject.IsActive);
        Assert.True(Vector2.Distance(fallen.Position, reviver.Position) < 0.5f);
        Assert.True(visit.Says(dogFell ? RevivePlayerObject.DogRevivedKey : RevivePlayerObject.HeroRevivedKey));
        Assert.False(shrine.SceneObject.IsActive);
        // The mark in the node is what remains of the use, since the shrine itself has gone
        // inactive.
        Assert.Equal(bool.TrueString, Game.Node.GetObjectData(RevivePlayerObject.UsedKey));
    }

    [Fact]
    public void TheDungeonsDogWaitsOnlyWhileTheDogIsOutOfPlay()
    {
        // Inactive children are searched too, because the dog may be hidden while its player is in
        // play.
        var npc = visit.Place("Objects/Kennel/Dog").GetInChildren<DungeonNPC_Dog>(includeInactive: true)!;
        Dog.Inactivate(disconnectController: true);
        npc.OnMoveRoom(Game.Node);
        Assert.True(npc.SceneObject.IsActive);

        // The second player gets the pad back before the choice is reported, since the dog went
        // out of play with its controller disconnected.
        Input.Second.TakePad(Input.Pads.First(pad => pad.Id == DogPlayer.Pad));
        npc.OnSelect2P();
        Game.Step(2);

        Assert.Same(Dog, Party.Dog);
        Assert.False(npc.SceneObject.IsActive);
        // Entering the room again must not show the waiting dog beside the one in play.
        npc.OnMoveRoom(Game.Node);
        Assert.False(npc.SceneObject.IsActive);
    }

    /// <summary>
    /// Places a weapon spawner at the hero's feet that draws from the given list alone. The pools
    /// are replaced before the first step, because the offer is laid out during the steps that
    /// follow; the two deeper pools are emptied so that nothing else can be drawn.
    /// </summary>
    private RandomItemSpawner_2P PlaceSpawner(List<MyWeaponData> pool)
    {
        var room = Game.Room;
        var prop = Scene.Spawn(
            Resources.Load<SceneObject>("Objects/Kennel/Weapon"),
            Game.Hero.Position,
            0,
            room.SceneObject
        );
        var spawner = prop.Get<RandomItemSpawner_2P>()!;
        (spawner.weaponPool_Level_1, spawner.weaponPool_Level_2, spawner.weaponPool_Level_3) = (pool, [], []);
        Game.Step(2);
        return spawner;
    }
}
