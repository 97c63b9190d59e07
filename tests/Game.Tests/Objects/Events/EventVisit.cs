using Undermaw.Workbench;

namespace Undermaw.Tests.Objects.Events;

/// <summary>
/// A hero in floor 1's entrance hall who walks up to room events and uses them through the controls, and who can
/// reload the run and find the hall as the save left it.
/// </summary>
public sealed class EventVisit : IDisposable
{
    // Right of the hall's teleporter the floor is flat and clear.
    private static readonly Vector2 Spot = new(25, 2.5f);

    public TestGame Game { get; } = TestGame.InEntranceHall();

    public Player Hero => Game.Hero;

    private static UI_PanelControl? TopPanel => MainEventSystem.Instance.CurrentControl();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Builds an event into the hall as a room file would: with its settings, its seed, told its room, marked on the map.
    /// </summary>
    public SceneObject Place(string template, int seed = 4242, string? payload = null)
    {
        var room = Game.Room;
        var prop = Scene.Spawn(Resources.Load<SceneObject>(template), Spot, 0, room.SceneObject);
        if (payload != null)
            prop.Get<IExportableProp>()!.ImportFromString(payload);
        PropSeed.Give(prop, seed);
        prop.Get<IRoomProp>().OrNull()?.SetRoom(room);
        prop.Get<MapObject>().OrNull()?.Initialize(Game.Node);
        Game.Step(2);
        return prop;
    }

    /// <summary>Walks up to a usable thing and uses it, then reads on until there is an answer to give or nothing left.</summary>
    public void Use(Component target)
    {
        Hero.Position = target.Position + new Vector2(0.2f, 0);
        Game.Wait(0.3f);
        // The key that ended the last talk rests a moment before it uses anything again, as it does for a player.
        Game.WaitUntil(() => !Game.UI.npcDialogue.IsTalkKeyResting);
        Game.Do("press Interactive; wait 0.3");
        for (var page = 0; page < 8 && TopPanel is not UI_ChoiceWindow && Game.UI.npcDialogue.IsOpened(); page++)
            Game.Do("press Interactive; wait 2");
    }

    /// <summary>Clicks the answer that reads as the text of this key.</summary>
    public void Answer(string key)
    {
        Assert.IsType<UI_ChoiceWindow>(TopPanel);
        var answers = ((UI_ChoiceWindow)TopPanel!).contentsArea.SceneObject.Children;
        Click(answers.Single(answer => answer.GetInChildren<Text>()!.text == I._(key)));
        Settle();
    }

    /// <summary>Uses it and gives that answer.</summary>
    public void Choose(Component target, string key)
    {
        Use(target);
        Answer(key);
    }

    /// <summary>Holds the OK of the question that stands open, as long as it asks.</summary>
    public void Confirm()
    {
        var question = Assert.IsType<UI_OKCancelPopup>(TopPanel);
        var ok = PanelPlay.CenterOf(question.okButtonText.SceneObject.Parent!.Require<Button>());
        FakeInput.Point(ok);
        Game.Step();
        FakeInput.Hold(MouseButton.Left);
        Game.Wait(1.4f);
        FakeInput.Release(MouseButton.Left);
        Game.Wait(0.3f);
        Settle();
    }

    public void Decline()
    {
        var question = Assert.IsType<UI_OKCancelPopup>(TopPanel);
        Click(question.cancelButtonText.SceneObject.Parent!);
        Settle();
    }

    /// <summary>Reads to the end of whatever talk is open.</summary>
    public void Settle()
    {
        for (var page = 0; page < 8 && Game.UI.npcDialogue.IsOpened() && TopPanel is not UI_ChoiceWindow; page++)
            Game.Do("press Interactive; wait 2");
        Game.Wait(0.3f);
    }

    public void Click(SceneObject widget) => Follow(Controls.Click(widget));

    public void DoubleClick(SceneObject widget) => Follow(Controls.DoubleClick(widget));

    private void Follow(IEnumerable<Beat> beats)
    {
        Game.Wait(0.3f);
        for (var routine = new Routine(beats); routine.Advance(); )
            Game.Step();
        Game.Wait(0.3f);
    }

    /// <summary>Saves, kills the game and opens the run again, in the same hall.</summary>
    public void Reload()
    {
        var hall = Game.Room.SceneObject.Name;
        Game.Restart();
        Assert.Equal(hall, Game.Room.SceneObject.Name);
    }

    /// <summary>Whether the narration or the talk says the text of this key.</summary>
    public bool Says(string key) =>
        Game.UI.narrationText.text.text == I._(key) || Game.UI.npcDialogue.say.text.Contains(I._(key));

    /// <summary>What a room event can give or take.</summary>
    public Purse Count() =>
        new(
            Hero.run.Money,
            Hero.run.Soul,
            Maths.RoundToInt(Hero._creature.status.hp),
            Hero.run.AllItems.Count,
            Hero.run.addedPerkList.Count,
            Hero.run.townSendGold,
            Hero.run.satiety,
            Maths.RoundToInt(Hero._creature.status.GetMAXHP()),
            Hero._creature.status.power,
            Maths.RoundToInt(Hero._creature.status.defense),
            Maths.RoundToInt(Hero._creature.atkSpeedBonus),
            Hero.run.AllItems.Count(item => item.upgraded) + Hero.run.AllItems.Count(item => item.anvilsmithUpgraded)
        );

    public sealed record Purse(
        int Gold,
        int Souls,
        int Health,
        int Items,
        int Perks,
        int Sent,
        int Satiety,
        int MaxHealth,
        int Power,
        int Defence,
        int Speed,
        int Upgrades
    );
}
