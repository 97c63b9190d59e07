/*
 * Opens the ability panel in a town with eight points to spend and works it by keys, pad and
 * mouse, as a player would. The constructor waits for the fade to end and opens the panel, so each
 * test starts with it open. Results are read from the hero's ability levels, points and gold, or
 * from which button is selected. Icons count from 0 and ability ids from 1, so the first icon
 * trains ability 1.
 */
namespace Undermaw.Tests;

/// <summary>Spending and refunding ability points, through the input layer.</summary>
public sealed class AbilityPanelTests : IDisposable
{
    private const int Points = 8;
    private const int SmithyId = 3;

    // The store and the smithy stand, so that every ability that a town can teach is shown.
    private readonly TestGame game = TestGame.InTown(prepare: slot =>
    {
        slot["PlayerLV"] = Points;
        slot[WorkshopStory.BuiltKey] = true;
        foreach (var site in new[] { BuildData.WorkshopId, Town.TownPlay.ShopId, SmithyId })
            slot[Builder.StateKey(site)] = 1;
    });

    public AbilityPanelTests()
    {
        FakeInput.PlugPad();
        game.WaitUntil(() => !ScreenFader.IsFading);
        Panel.OpenPanel();
        game.Step(2);
    }

    /// <summary>
    /// Looked up at each use, so that after a restart the checks read the new game and not the old
    /// one.
    /// </summary>
    private UI_AbilityPanel Panel => game.UI.abilityPanel!;
    private PlayerAbility Ability => game.Hero._ability;
    private int[] FirstLevels => [.. Enumerable.Range(1, 3).Select(id => Ability.abilityInstances[id].level)];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In the first row Enter buys one level, G fills the second ability to 5, and the next G puts
    /// the last two points into the third. The final G finds none left: 1 + 5 + 2 = 8.
    /// </summary>
    [Theory]
    [InlineData("Enter Right G Right G G Escape")]
    [InlineData("Pad.A Pad.DPadRight Pad.X Pad.DPadRight Pad.X Pad.X Pad.B")]
    [InlineData("G R Enter Right Up Left Enter Down Right G Escape")]
    public void PointsAreSpentAsFarAsTheyGoAndSavedOnClosing(string controls)
    {
        game.Press(controls.Split(' '));
        Assert.False(Panel.IsOpened());

        game.Restart();

        Assert.Equal([1, 5, 2], FirstLevels);
        Assert.Equal(0, Ability.abilityPoint);
        // The extra jump is a perk of the second ability, so it has to be granted again from the
        // saved levels.
        Assert.Equal(2, game.Hero._characterController2D.jumpCount);
    }

    [Fact]
    public void TheMouseTrainsReadsPerksAndResetsOnlyByHolding()
    {
        game.Click(Panel.icons[0].button);
        FakeInput.Point(PanelPlay.CenterOf(Panel.icons[1].button));
        game.Press("Mouse.Right");
        // A mere click must leave the levels alone; only the long press further down gives
        // everything back.
        game.Do("click \"Hold to reset\"; wait 1");
        Assert.Equal([1, 5, 0], FirstLevels);

        game.Click(Panel.icons[1].perks[0]);
        Assert.Contains("Jump once more", Panel.popup.text.text);
        // The click on the perk also took the second ability from 5 back to 0.
        Assert.Equal([1, 0, 0], FirstLevels);

        game.Do("point \"Hold to reset\"; wait 2f; press Mouse.Left 1");
        Assert.Equal(Points, Ability.abilityPoint);
    }

    [Theory]
    [InlineData(999, 999, 1)]
    [InlineData(1000, 0, 0)]
    public void APaidResetNeedsItsGold(int gold, int goldLeft, int level)
    {
        // Adding the difference sets the purse to exactly the wanted sum, whatever the hero
        // already carried.
        game.Hero.run.AddMoney(gold - game.Hero.run.Money, openMessage: false);
        Panel.SetPaidReset(true);

        game.Press("Enter", "R");

        Assert.Equal((goldLeft, level), (game.Hero.run.Money, FirstLevels[0]));
    }

    [Theory]
    [InlineData(1, 0, "Pad.DPadLeft", 0, 1)]
    [InlineData(0, 1, "Pad.DPadRight", 1, 0)]
    public void APerkStepsToTheNeighboursPerkBesideIt(int icon, int perk, string press, int toIcon, int toPerk)
    {
        Panel.icons[icon].perks[perk].button.Select();
        game.Step();

        game.Press(press);

        Assert.True(Panel.icons[toIcon].perks[toPerk].button.IsSelected);
    }

    /// <summary>
    /// A pivot of 0 lets the popup grow to the right from an icon on the left, and 1 to the left
    /// from an icon further right.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(4, 2, 1)]
    public void APerksPopupHangsFromThePerksPlaceTowardsTheMiddle(int icon, int perk, float pivotX)
    {
        var target = Panel.icons[icon].perks[perk];
        target.button.Select();
        game.Step(2);

        var popup = Panel.popup.UiRect;
        Assert.Equal(new Vector2(pivotX, 0), popup.Pivot);
        Assert.InRange(Vector2.Distance(target.UiRect.Position + Panel.popup.offset, popup.Position), 0, 1);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 7)]
    public void TheListScrollsToTheLastUnlockedAbilityAndStops(bool hasElemental, int last)
    {
        if (hasElemental)
            game.Hero.run.ActivateSoulPerk("Elemental");
        Panel.OpenPanel();

        // More presses than there are icons: a selection that wrapped round would end near the
        // start, not on the last one.
        game.Press([.. Enumerable.Repeat("Pad.DPadRight", 10)]);
        game.Wait(1);

        Assert.True(Panel.icons[last].button.IsSelected);
        Assert.InRange(Panel.scrollRect.HorizontalPosition, 0.98f, 1);
    }
}
