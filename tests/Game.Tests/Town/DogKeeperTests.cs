namespace Undermaw.Tests.Town;

/// <summary>The town's dog, which a second player takes with a pad of his own, and its house, which sends it home.</summary>
public sealed class DogKeeperTests : IDisposable
{
    private readonly TestGame game = TestGame.InTown();
    private readonly Newcomer player;

    public DogKeeperTests()
    {
        player = game.Visitor();
        player.Settle();
    }

    public void Dispose() => game.Dispose();

    private TownNPC_Dog TownDog => Scene.Find<TownNPC_Dog>(includeInactive: true)!;
    private Player_2P Dog => game.Manager.currentPlayer2P!;

    private Pad PadNumber(int id) => Input.Pads.First(pad => pad.Id == id);

    [Fact]
    public void TheDogComesToHeelBesideTheHeroInSightAndWithinHisReach()
    {
        // The hero stands where he arrives, and the dog trots over from its house.
        game.Wait(3);

        var dog = TownDog.Require<SpriteRenderer>().Bounds;
        var hero = game.Hero.SceneObject.FindChild("Costume")!.Require<SpriteRenderer>().Bounds;
        Assert.False(dog.Overlaps(hero), $"the dog stood behind the hero, drawn at {dog} against {hero}");
        Assert.Same(TownDog, game.Hero._interactiveObjectChecker.Current);
    }

    [Fact]
    public void WithoutAPadTheDogOnlyAsksForOne()
    {
        player.UseThing(TownDog);

        Assert.True(game.UI.npcDialogue.IsOpened());
        // The line tells what the dog does, so the box names the dog, not the voice of the tutorial.
        Assert.Equal(I._("Dog_Name"), game.UI.npcDialogue.npcName.text);
        Assert.Null(Party.Dog);
        Assert.True(TownDog.SceneObject.IsActive);
    }

    /// <summary>It trots at the hero's heel, and so sits on whoever he walks up to.</summary>
    [Fact]
    public void TheDogGivesWayToWhatTheHeroCameToUseAndAnswersOnlyATap()
    {
        var odrick = Scene.Find<NPC_Architect>()!;
        game.Hero.Position = odrick.Position + new Vector2(1.2f, 0);
        TownDog.Position = odrick.Position + new Vector2(0.6f, 0);
        game.Step(2);
        Assert.Same(odrick, game.Hero._interactiveObjectChecker.Current);

        FakeInput.Press(Key.F);
        game.Step(4);
        Assert.Equal(I._("NPC_Name_Odrick"), game.UI.npcDialogue.npcName.text);
        game.Do("until \"not UIManager.Instance.npcDialogue.SceneObject.IsActive\" press F; wait 2");

        // Alone with the dog, a key held down says nothing until it comes up, and a long hold says nothing at all.
        game.Hero.Position = TownDog.Position + new Vector2(1.2f, 0);
        game.Step(2);
        Assert.Same(TownDog, game.Hero._interactiveObjectChecker.Current);
        FakeInput.Hold(Key.F);
        game.Wait(0.3f);
        Assert.False(game.UI.npcDialogue.IsOpened());
        FakeInput.Release(Key.F);
        game.Step(2);
        Assert.True(game.UI.npcDialogue.IsOpened());
    }

    [Fact]
    public void WithOnePadThePadGoesToTheDogAndTheKeyboardStaysWithTheHero()
    {
        FakeInput.PlugPad(0);
        game.Step();
        var npcAt = TownDog.Position;

        player.UseThing(TownDog);

        Assert.Same(Dog, Party.Dog);
        Assert.Equal([PadNumber(0)], Input.Second.Pads);
        Assert.Empty(Input.First.Pads);
        Assert.True(Input.First.HasKeyboardAndMouse);
        Assert.NotNull(PadNumber(0).PendingRumble);
        Assert.False(TownDog.SceneObject.IsActive);
        Assert.True(Vector2.Distance(npcAt, Dog.Position) < 0.5f);
        Assert.NotNull(Dog.CurrentSkill);
    }

    [Fact]
    public void WithTwoPadsTheChoiceSaysWhichAndCancellingLeavesEverythingAsItWas()
    {
        FakeInput.PlugPad(0);
        FakeInput.PlugPad(1);
        game.Step();

        player.UseThing(TownDog);
        ChooseAnswer(DogNpc.CancelChoiceKey);
        Assert.Null(Party.Dog);
        Assert.Equal(2, Input.First.Pads.Count);

        player.UseThing(TownDog);
        ChooseAnswer(DogNpc.SelectPadChoiceKey);
        var panel = game.UI.selectControllerPanel!;
        Assert.True(panel.IsOpened());

        PressA(1);
        Assert.True(panel.IsOpened());
        Assert.Null(Party.Dog);
        Assert.Same(PadNumber(1), panel.selected);

        PressA(1);
        Assert.False(panel.IsOpened());
        Assert.Same(Dog, Party.Dog);
        Assert.Equal([PadNumber(1)], Input.Second.Pads);
        Assert.Equal([PadNumber(0)], Input.First.Pads);
    }

    [Fact]
    public void TheDogHouseSendsTheDogHomeAndTheTownsDogWaitsAtItsDoor()
    {
        FakeInput.PlugPad(0);
        game.Step();
        player.UseThing(TownDog);
        Assert.Same(Dog, Party.Dog);
        var house = Scene.Find<TownDogHouse>()!;

        player.UseThing(house);

        Assert.Null(Party.Dog);
        Assert.False(Dog.SceneObject.IsActive);
        Assert.Empty(Input.Second.Pads);
        Assert.Equal([PadNumber(0)], Input.First.Pads);
        Assert.True(TownDog.SceneObject.IsActive);
        Assert.Equal(house.Position, TownDog.Position);
    }

    private void PressA(int padId)
    {
        FakeInput.Press(PadControl.A, padId);
        game.Step(4);
    }

    /// <summary>Reads the talk on to its question, and takes the answer with that text.</summary>
    private void ChooseAnswer(string key)
    {
        for (var tries = 0; MainEventSystem.Instance.CurrentControl() is not UI_ChoiceWindow; tries++)
        {
            Assert.True(tries < 20, "the talk never comes to its question");
            FakeInput.Press(Key.F);
            game.Step(8);
        }
        var choices = (UI_ChoiceWindow)MainEventSystem.Instance.CurrentControl()!;
        var answer = choices.contentsArea.SceneObject.Children.Single(child =>
            child.GetInChildren<Text>()!.text == I._(key)
        );
        player.Click(answer);
    }
}
