/*
 * Feeds the panels long runs of random clicks, drags, scrolls and key presses, and checks after
 * each move that items or pads still add up. Each test makes 1200 moves: it opens a panel if none
 * is open, otherwise lets Fiddle choose an input, then steps the game. The seed fixes the choices,
 * so a failing case can be played again. At the end the panels are closed with Escape, and nothing
 * may be left open.
 */
using static Undermaw.Tests.PanelPlay;

namespace Undermaw.Tests;

/// <summary>A monkey at the panels, with mouse, keys and pad at once.</summary>
public sealed class RandomInputTests
{
    private const int Moves = 1200;

    /// <summary>
    /// A name that appears more often is drawn more often: of the 29 entries V has three and Pad.A
    /// two.
    /// </summary>
    private static string[] Controls =>
        [
            .. "V V V C Tab Escape Enter Enter Enter F Q E Up Down Left Right Mouse.Right".Split(' '),
            .. "A A B X Start Back DPadUp DPadDown DPadLeft DPadRight LeftBumper RightBumper"
                .Split(' ')
                .Select(name => $"Pad.{name}"),
        ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NoItemIsCopiedOrLostAndEveryPanelStillCloses(int seed)
    {
        using var game = WithBag(Sword, Axe, Shield, 404, 405, 430, 432, 440, 480, 482, 407, 409, 410, 431);
        FakeInput.PlugPad();
        KeepInTheRun(game);
        // The test's own tally, taken once and shortened only by the handler below.
        var owned = game.Hero.run.AllItems;
        var hadQuestion = false;
        // An item may be thrown out only if a question was open before the move. Remove returns
        // false for an item that is not in the tally, so throwing one out twice fails too.
        game.Hero.run.onThrowItemDelegate += (_, item) => Assert.True(hadQuestion && owned.Remove(item));
        var random = new Random(seed);

        for (var move = 0; move < Moves; move++)
        {
            // Read before the move, because the answer that throws the item out also closes the
            // question.
            hadQuestion = game.UI.IsPopupInstantiated;
            if (!game.UI.GUIOpened)
                FakeInput.Press(random.Next(4) == 0 ? "Pause" : "Inventory");
            else
                Fiddle(random);
            // One to three steps, as the upper bound is left out.
            game.Step(random.Next(1, 4));
            Assert.Equal(owned.Count, game.Hero.run.AllItems.Count);
            // The count alone would miss one item replaced by another. Except alone would miss a
            // copy, since it compares sets.
            Assert.Empty(owned.Except(game.Hero.run.AllItems));
        }

        // Fiddle may have left the button held with an item in hand; letting go settles that
        // before the panels are closed.
        FakeInput.Release(MouseButton.Left);
        game.Wait(4);
        // Ten tries at most, so a panel that won't close fails the check below and does not hang
        // the test.
        for (var tries = 0; tries < 10 && MainEventSystem.Instance.CurrentControl() != null; tries++)
            game.Press("Escape");
        Assert.False(game.UI.GUIOpened);
        Assert.False(game.UI.IsPickedUpedItem);
        Assert.Equal(1, Clock.Scale);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void AtTheAltarNoItemIsCopiedAndOnlyAnOfferingTakesOne(int seed)
    {
        using var game = WithBag(Sword, Axe, Shield, 404, 405, 430, 432, 440, 480, 482, 407, 409, 410, 431);
        FakeInput.PlugPad();
        KeepInTheRun(game);
        var altar = game.UI.altarPanel!;
        // An item laid on the altar has left the run but is not lost, so both places are counted.
        int Held() => game.Hero.run.AllItems.Count + altar.icons.Count;
        var random = new Random(seed);

        for (var move = 0; move < Moves; move++)
        {
            var (held, progress) = (Held(), game.Manager.tributeProgress);
            if (!game.UI.GUIOpened)
                altar.OpenPanel();
            else
                Fiddle(random);
            game.Step(random.Next(1, 4));
            // Only a rise in the tribute's progress may explain fewer items; after any other move
            // the sum must be the same.
            if (game.Manager.tributeProgress > progress)
                Assert.True(Held() < held);
            else
                Assert.Equal(held, Held());
        }

        FakeInput.Release(MouseButton.Left);
        game.Wait(4);
        for (var tries = 0; tries < 10 && MainEventSystem.Instance.CurrentControl() != null; tries++)
            game.Press("Escape");
        Assert.False(game.UI.GUIOpened);
        // Closing the panel must also clear the altar, so no item stays behind on it.
        Assert.Empty(altar.icons);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void AtTheAnvilAndThePotNoItemIsCopiedAndOnlyAMixMeltsAny(int seed)
    {
        using var game = WithBag(Sword, Axe, Shield, 404, 405, 430, 432, 440, 480, 482, 407, 409, 410, 431);
        FakeInput.PlugPad();
        KeepInTheRun(game);
        game.Slot["AnvilFirst"] = false;
        var anvil = game.Spawn<Anvil>("Objects/Smithing/Anvil", 3);
        var pot = game.Spawn<MysticForge>("Objects/Smithing/MysticPot", -3);
        var hero = game.Hero;
        // Counts the run's items along with those lying in the anvil and the pot, so moving one
        // between them leaves the sum as it was.
        int Held() =>
            hero.run.AllItems.Count
            + hero.run.anvil.Count(item => item != null)
            + hero.run.mysticForge.Count(item => item != null);
        var random = new Random(seed);

        for (var move = 0; move < Moves; move++)
        {
            var held = Held();
            if (!game.UI.GUIOpened && random.Next(2) == 0)
                game.UI.anvilPanel!.OpenPanel(anvil);
            else if (!game.UI.GUIOpened)
                game.UI.mysticForgePanel!.OpenPanel(pot);
            else
                Fiddle(random);
            game.Step(random.Next(1, 4));
            // Three melt into one; nothing else comes or goes.
            Assert.Contains(Held(), (int[])[held, held - 2]);
        }

        FakeInput.Release(MouseButton.Left);
        game.Wait(4);
        for (var tries = 0; tries < 10 && MainEventSystem.Instance.CurrentControl() != null; tries++)
            game.Press("Escape");
        Assert.False(game.UI.GUIOpened);
        // Once the panels are closed, both the anvil and the pot must have given up what lay in
        // them.
        Assert.All(hero.run.anvil.Concat(hero.run.mysticForge), Assert.Null);
    }

    [Theory]
    [InlineData(9)]
    public void AtThePadChoiceEveryPadKeepsItsOwnerAndOnlyAConfirmedChoiceDealsOne(int seed)
    {
        using var game = TestGame.InTown();
        FakeInput.PlugPad(0);
        FakeInput.PlugPad(1);
        game.Step();
        KeepInTheRun(game);
        var panel = game.UI.selectControllerPanel!;
        var chosen = 0;
        var random = new Random(seed);

        for (var move = 0; move < Moves; move++)
        {
            // The callback raises chosen only when a choice is confirmed, so a rise during this
            // move marks one.
            var dealt = chosen;
            if (!game.UI.GUIOpened)
                panel.OpenPanel(Input.Second.Id, () => chosen++);
            else if (random.Next(3) == 0)
                FakeInput.Press(PadControl.A, random.Next(2));
            else
                Fiddle(random);
            game.Step(random.Next(1, 4));
            Assert.All(Input.Pads, pad => Assert.NotNull(pad.Owner));
            // Together with the owner check, this shows that neither pad was dropped or given to
            // both players.
            Assert.Equal(2, Input.First.Pads.Count + Input.Second.Pads.Count);
            if (chosen > dealt)
                Assert.Single(Input.Second.Pads);
        }

        // Without a single confirmed choice, the check on the second player's pads would never
        // have run.
        Assert.True(chosen > 0);
        for (var tries = 0; tries < 10 && MainEventSystem.Instance.CurrentControl() != null; tries++)
            game.Press("Escape");
        Assert.False(game.UI.GUIOpened);
    }

    /// <summary>
    /// Keeps the hero where it is: random arrows also arrive while no panel is open, and could
    /// otherwise carry it away from the spot.
    /// </summary>
    private static void KeepInTheRun(TestGame game)
    {
        game.Hero.canRun = false;
        game.Hero._characterController2D.IsEnabled = false;
    }

    private static void Fiddle(Random random)
    {
        // Half of the pointing goes to the inventory, where there is most to break.
        var x = random.Next(2) == 0 ? random.NextSingle() : Maths.Lerp(0.35f, 1, random.NextSingle());
        // With the two ranges mixed, a point falls right of 0.35 in 0.5 × 0.65 + 0.5 = 82.5% of
        // the draws. The height is spread evenly.
        var point = Screen.Size * new Vector2(x, random.NextSingle());
        // Holding and releasing are separate moves, so a drag grows out of several calls with
        // pointing in between. Pointing has two chances in ten, and the named controls take the
        // last three.
        switch (random.Next(10))
        {
            case 0:
                FakeInput.Click(point);
                break;
            case 1:
                FakeInput.Press(MouseButton.Left);
                break;
            case 2:
                FakeInput.Hold(MouseButton.Left);
                break;
            case 3:
                FakeInput.Release(MouseButton.Left);
                break;
            case 4 or 5:
                FakeInput.Point(point);
                break;
            case 6:
                // From -3 to 3, with 0, no scroll at all, among them.
                FakeInput.Scroll(random.Next(-3, 4));
                break;
            default:
                FakeInput.Press(Binding.Parse(Controls[random.Next(Controls.Length)]).Control);
                break;
        }
    }
}
