/*
 * Tests the panel that sends the hero from town straight into a dungeon: how holding the use key
 * opens it, where it refuses, and which items of the two smiths the run receives. Each case gets
 * its own rebuilt town, with a visitor who has settled in and five defeats on the slot, the count
 * at which the key begins to work. Tests that start a run call QuickStart and then wait until the
 * dungeon stands and the hero can be controlled, because the items are checked in the run.
 */
using Undermaw.Tests.Town;

namespace Undermaw.Tests.Panels;

/// <summary>The quick start: when the held key opens it, where it refuses, and what a start hands out.</summary>
public sealed class QuickStartTests : IDisposable
{
    private readonly TestGame game = TownPlay.Rebuilt(slot => slot[HeroSaveKeys.DefeatCountKey] = 5);

    public QuickStartTests() => game.Visitor().Settle();

    public void Dispose() => game.Dispose();

    private UI_QuickStartPanel Panel => game.UI.quickStartPanel!;

    /// <summary>
    /// Finds the smith standing in town that belongs to this data, by its id.
    /// </summary>
    private NPC_Smith Smith(MyNPCData npc) => TownManager.Instance.instantiatedNPCs[npc.id].Get<NPC_Smith>()!;

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void HoldingUseOpensItOnlyOnceTheHeroHasFallenFiveTimes(int defeats, bool opens)
    {
        // Replaces the five defeats set up for each case, so that 4 tries the last count that
        // still refuses.
        game.Slot[HeroSaveKeys.DefeatCountKey] = defeats;
        // Away from the town's dog, which would take the key for a talk.
        game.Hero.Position = new Vector2(40, 10.6f);
        game.Wait(1);

        FakeInput.Hold(Key.F);
        // Half a second is too short in either case. The further 0.3 brings the hold to 0.8
        // seconds, by which time the panel must have opened if the count allows it.
        game.Wait(0.5f);
        Assert.False(Panel.IsOpened());
        game.Wait(0.3f);
        FakeInput.Release(Key.F);
        game.Step();

        Assert.Equal(opens, Panel.IsOpened());
    }

    [Fact]
    public void ItsPromptStepsAsideWhileThePanelIsOpenAndComesBackAfter()
    {
        var prompt = game.UI.quickStartGuide!.SceneObject;
        Assert.True(prompt.IsActive);

        Panel.OpenPanel();
        game.Step();
        Assert.False(prompt.IsActive);

        Panel.ClosePanel();
        game.Step();
        Assert.True(prompt.IsActive);
    }

    [Fact]
    public void HoldingUseBesideTheDogOpensItAndNotTheDogsTalk()
    {
        var dog = Scene.Find<TownNPC_Dog>()!;
        game.Hero.Position = dog.Position + new Vector2(1.2f, 0);
        game.Step(2);
        // Makes sure the dog really would answer the key; without that, the test would pass with
        // no rival for it.
        Assert.Same(dog, game.Hero._interactiveObjectChecker.Current);

        FakeInput.Hold(Key.F);
        game.Wait(0.8f);
        FakeInput.Release(Key.F);
        game.Step(2);

        Assert.True(Panel.IsOpened());
        Assert.False(game.UI.npcDialogue.IsOpened());
    }

    [Fact]
    public void OffTheStreetItRefusesWithTheNarration()
    {
        // Tells the tracker that the hero is in the ending town, which is enough to make the panel
        // refuse.
        PlayerTracker.Instance.targetRoom = Scene.Find<TownManager>()!.endingTown;

        Panel.OpenPanel();

        Assert.False(Panel.IsOpened());
        Assert.Equal(I._(UI_QuickStartPanel.CantUseHereKey), game.UI.narrationText.text.text);
    }

    [Fact]
    public void AStartRunsOnceCannotBeCancelledAndTakesTheHeroDownWithTheSmithsItems()
    {
        Panel.OpenPanel();
        Assert.True(Panel.shopPanel.SceneObject.IsActive && Panel.blacksmithPanel.SceneObject.IsActive);
        Assert.NotEmpty(Panel.shopPanel.shopIcons);

        Panel.QuickStart();
        // Neither a second start nor Escape may have any effect once the first start is under way.
        Panel.QuickStart();
        FakeInput.Press(Key.Escape);
        game.Step(3);
        Assert.True(Panel.IsOpened());
        // Noted after the second call, so the run must hold what the panel has at this point.
        var drawn = (Panel.blacksmithItem!.itemCode, Panel.gunsmithItem!.itemCode);

        game.WaitUntil(() => game.Manager.inDungeon && !StageManager.CurrentDungeon.IsGone() && game.Hero.canControl);

        Assert.False(Panel.IsOpened());
        var codes = game.Hero.run.AllItems.Select(item => item.itemCode).ToList();
        Assert.Contains(drawn.Item1, codes);
        Assert.Contains(drawn.Item2, codes);
    }

    [Fact]
    public void TheSmithsGiftsShowWhileItIsOpenAndOpeningAgainDrawsNothingNew()
    {
        Panel.OpenPanel();
        game.Step();
        // Keeps the item objects themselves. Assert.Same compares references, so a new draw fails
        // even if it happens to give the same item code.
        var shown = (Panel.blacksmithItemIcon.itemOwnInfo, Panel.gunsmithItemIcon.itemOwnInfo);
        Assert.NotNull(shown.Item1);
        Assert.NotNull(shown.Item2);

        Panel.ClosePanel();
        game.Step();
        Panel.OpenPanel();
        game.Step();
        Assert.Same(shown.Item1, Panel.blacksmithItemIcon.itemOwnInfo);
        Assert.Same(shown.Item2, Panel.gunsmithItemIcon.itemOwnInfo);

        // The run must receive the very gifts that were shown, and not draw others at the start.
        Panel.QuickStart();
        game.WaitUntil(() => game.Manager.inDungeon && !StageManager.CurrentDungeon.IsGone() && game.Hero.canControl);
        var codes = game.Hero.run.AllItems.Select(item => item.itemCode).ToList();
        Assert.Contains(shown.Item1.itemCode, codes);
        Assert.Contains(shown.Item2.itemCode, codes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASmithBusyOrAwayGivesNothingRatherThanWhatAnEarlierStartDrew(bool busy)
    {
        // Puts both smiths in the same state: with true they have a building and an item in the
        // making, with false they have neither.
        foreach (var smith in (NPC_Smith[])[Smith(Panel.blacksmith), Smith(Panel.gunsmith)])
        {
            smith.makeItemTrigger = busy;
            smith.hasBuilding = busy;
        }
        Panel.OpenPanel();
        // Planted after the panel has opened, as if left over from an earlier start. The start has
        // to clear it, and its own type lets the last check find it in the run.
        var earlier = new ItemOwnInfo(
            Outfitter.Greatsword,
            ItemOwnInfo.OwnType.GIVENFROMTOWN,
            ItemOwnInfo.BitrhType.From_Runtime
        );
        (Panel.blacksmithItem, Panel.gunsmithItem) = (earlier, earlier);

        Panel.QuickStart();
        game.WaitUntil(() => game.Manager.inDungeon && !StageManager.CurrentDungeon.IsGone() && game.Hero.canControl);

        Assert.Null(Panel.blacksmithItem);
        Assert.DoesNotContain(game.Hero.run.AllItems, item => item.ownType == ItemOwnInfo.OwnType.GIVENFROMTOWN);
    }
}
