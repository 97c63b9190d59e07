/*
 * Checks which contact callbacks colliders receive, and in what order, as they move, vanish,
 * change layer or change body. Each test places colliders with recorders, changes something, runs
 * Step and compares what Take returns. Take empties the log, so each comparison covers only the
 * steps since the last one.
 */
namespace Undermaw.Engine.Tests;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void ATriggerCrossingMergedTilesEntersOnceStaysAtRestAndExits()
    {
        Ground("####");
        var (hero, heard) = Trigger("Hero");

        Step();
        Assert.Equal("enter Ground, stay", heard.Take());
        // Tiles are one unit wide and centred on whole numbers, so x = 2.5 is the seam between the
        // third and fourth. Touching both still gives one stay per step.
        hero.Position = new Vector2(2.5f, 0);
        Step(2);
        Assert.Equal("stay, stay", heard.Take());
        // The hero's lower edge is now at 1.01 - 0.5 = 0.51, just clear of the tiles' top at 0.5.
        hero.Position = new Vector2(2.5f, 1.01f);
        Step(2);
        Assert.Equal("exit Ground", heard.Take());
    }

    [Fact]
    public void VanishingExitsOnBothSidesAndReturningEntersAgain()
    {
        var (hero, heroHeard) = Trigger("Hero");
        var (chest, chestHeard) = Trigger("Chest");
        (string, string) StepAndListen()
        {
            Step();
            return (heroHeard.Take(), chestHeard.Take());
        }
        // Drains the first enter and stay, so that the next comparison holds only the exits.
        StepAndListen();

        chest.SceneObject.SetActive(false);
        Assert.Equal(("exit Chest", "exit Hero"), StepAndListen());
        chest.SceneObject.SetActive(true);
        Assert.Equal(("enter Chest, stay", "enter Hero, stay"), StepAndListen());
        // Off and on again between two steps still counts as leaving: both sides hear an exit
        // before the new enter.
        hero.IsEnabled = false;
        hero.IsEnabled = true;
        Assert.Equal(("exit Chest, enter Chest, stay", "exit Hero, enter Hero, stay"), StepAndListen());
        chest.SceneObject.Destroy();
        // This step's messages are dropped; the hero's exit is expected in the step after it.
        StepAndListen();
        Assert.Equal(("exit Chest", ""), StepAndListen());
    }

    [Fact]
    public void ABulletSwitchedOffByItsFirstHitMissesTheSecondTarget()
    {
        var (bullet, heard) = Trigger("Bullet");
        heard.OnEnter = _ => bullet.IsEnabled = false;
        // Each foe overlaps the bullet by 1 - 0.9 = 0.1, while the two stand 1.8 apart and don't
        // touch each other.
        var targets = new[] { Trigger("Foe", -0.9f).Heard, Trigger("Foe", 0.9f).Heard };

        Step(2);

        // Sorted, because either foe may be the one hit first.
        Assert.Equal(["", "enter Bullet, exit Bullet"], targets.Select(target => target.Take()).Order());
    }

    [Fact]
    public void OnlyLayersThatMeetMakeContacts()
    {
        var (first, heard) = Trigger("First");
        var second = Trigger("Second").Collider.SceneObject;
        // The settings in PhysicsTest let Default meet Shot, but not Shot meet Shot.
        first.SceneObject.Layer = second.Layer = Layers.Named("Shot");

        Step();
        Assert.Equal("", heard.Take());
        second.Layer = Layers.Named("Default");
        Step();
        Assert.Equal("enter Second, stay", heard.Take());
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheOtherSideStillHears()
    {
        Trigger("Faulty").Heard.OnEnter = _ => throw new InvalidOperationException();
        var heard = Trigger("Sound").Heard;

        Step();

        Assert.Equal("enter Faulty, stay", heard.Take());
        Assert.Single(Errors.Take());
    }

    [Fact]
    public void AListenerAddedInTheMiddleOfATouchHearsItAndOneTakenAwayLeavesTheOthersHearing()
    {
        Trigger("Hero");
        var quiet = Place(new BoxCollider { IsTrigger = true }, name: "Quiet").SceneObject;
        Step();

        // Added after the touch began, so both hear a stay without an enter.
        var (first, second) = (quiet.Add<ContactRecorder>(), quiet.Add<ContactRecorder>());
        Step();
        Assert.Equal(("stay", "stay"), (first.Take(), second.Take()));
        first.DestroyComponent();
        Step();
        (_, _) = (first.Take(), second.Take());
        Step();
        Assert.Equal(("", "stay"), (first.Take(), second.Take()));
    }

    [Fact]
    public void ASolidMovedByItsTransformCollidesWithAPoint()
    {
        Ground("###");
        var sword = Place(new CircleCollider(), 1, 5);
        var heard = sword.SceneObject.Add<ContactRecorder>();
        Step();

        // The circle's radius is 0.5, so it reaches down to 0.4, a depth of 0.1 into the tile
        // whose top is at 0.5.
        sword.Position = new Vector2(1, 0.9f);
        Step(2);

        var collision = Assert.Single(heard.Collisions);
        Assert.Equal((new Vector2(1, 0.5f), Vector2.Up), (collision.Point, collision.Normal));
        Assert.Equal("press, press", heard.Take());
    }

    [Fact]
    public void AColliderCarriedOffItsBodyMeetsThatBodyAndOneCarriedOntoABodyStopsMeetingIt()
    {
        var (cart, cartHeard) = Trigger("Cart");
        cart.SceneObject.Add(new RigidBody { kind = BodyKind.Kinematic });
        var (crate, crateHeard) = Trigger("Crate");
        // As a child of the cart, the crate belongs to the cart's body, and colliders of one body
        // make no contacts.
        crate.SceneObject.SetParent(cart.SceneObject);
        Step();
        Assert.Equal(("", ""), (cartHeard.Take(), crateHeard.Take()));

        crate.SceneObject.SetParent(null);
        Step();
        Assert.Equal(("enter Crate, stay", "enter Cart, stay"), (cartHeard.Take(), crateHeard.Take()));

        crate.SceneObject.SetParent(cart.SceneObject);
        Step();
        Assert.Equal(("exit Crate", "exit Cart"), (cartHeard.Take(), crateHeard.Take()));
    }

    private static (Collider Collider, ContactRecorder Heard) Trigger(string name, float x = 0)
    {
        var collider = Place(new BoxCollider { IsTrigger = true }, x, name: name);
        return (collider, collider.SceneObject.Add<ContactRecorder>());
    }
}
