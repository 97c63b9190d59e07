/*
 * Places an altar in a visit, opens its offering panel and moves items between the hero's bag and
 * the altar. An item is first only laid out, and can be taken back or returned by closing;
 * clicking the offer gives it away and raises the tribute progress. The tests follow this by
 * counting the hero's items, the panel's icons and the saved progress. The constructor puts three
 * items in the bag before any altar is placed.
 */
using Undermaw.Tests.Objects.Events;

namespace Undermaw.Tests.Panels;

/// <summary>Offerings at an altar, made with the mouse, the keys and a pad; nothing offered is ever lost.</summary>
public sealed class AltarPanelTests : IDisposable
{
    private const int Axe = 402;
    private const int Sword = 403;
    private const int Shield = 481;
    private const int Ring = 720;

    private readonly EventVisit visit = new();

    public AltarPanelTests()
    {
        visit.Game.Slot["Builder_6_state"] = 1;
        // The hero already has one item of his own, so he owns four in all once these are given.
        foreach (var id in (int[])[Axe, Sword, Shield])
            visit.Game.Do($"give {id} bag");
    }

    private UI_AltarPanel Panel => visit.Game.UI.altarPanel!;

    private SceneObject Offer => Panel.SceneObject.FindChild("Window/Body/Offer")!;

    private float Progress => visit.Game.Manager.tributeProgress;

    public void Dispose() => visit.Dispose();

    [Fact]
    public void TheMouseOffersItemsTakesOneBackAndGivesTheRestToTheGod()
    {
        OpenAtAltar();
        var bag = visit.Game.UI.inventoryPanel.icons;
        visit.DoubleClick(bag[0].SceneObject);
        visit.DoubleClick(bag[1].SceneObject);
        visit.DoubleClick(bag[2].SceneObject);
        Assert.Equal(3, Panel.icons.Count);
        Assert.Single(visit.Hero.run.AllItems);
        var worth = Panel.icons.Sum(icon => UI_AltarPanel.GetAddedValue(icon.Item));
        // The bar shows what the progress would become, while the progress itself has not moved
        // yet.
        Assert.Equal(Progress + worth, Panel.progressPreviewValue.fillAmount, 4);

        visit.DoubleClick(Panel.icons[0].SceneObject);
        Assert.Equal(2, Panel.icons.Count);
        Assert.Equal(2, visit.Hero.run.AllItems.Count);

        // Added up again, since the item taken back no longer counts. The sum must be taken before
        // the click, which empties the list.
        worth = Panel.icons.Sum(icon => UI_AltarPanel.GetAddedValue(icon.Item));
        visit.Click(Offer);
        Assert.Empty(Panel.icons);
        Assert.Equal(worth, Progress, 4);
        // The gift is in the save slot at once, without closing the panel.
        Assert.Equal(worth, visit.Game.Slot.GetValue(GameManager.TributeProgressKey, 0f), 4);
        // Still two: what was given does not come back, and what was taken back stays.
        Assert.Equal(2, visit.Hero.run.AllItems.Count);
    }

    [Theory]
    [InlineData("F", "Enter", "Escape", "Right", "Left", "Up")]
    [InlineData("Pad.X", "Pad.A", "Pad.B", "Pad.DPadRight", "Pad.DPadLeft", "Pad.DPadUp")]
    public void KeysAndPadOfferFromTheBagAndCloseTheWayTheyCame(
        string use,
        string submit,
        string cancel,
        string right,
        string left,
        string up
    )
    {
        if (use.StartsWith("Pad"))
            FakeInput.PlugPad();
        var altar = visit.Place("Objects/Events/Altar").Require<AltarOfGod>();
        visit.Hero.Position = altar.Position + new Vector2(0.2f, 0);
        visit.Game.Wait(0.3f);
        visit.Game.Press(use);
        // The talk has a varying number of pages, so presses go on only until the panel opens. The
        // first is the use key again and the later ones submit, five at most.
        for (var page = 0; page < 5 && !Panel.IsOpened(); page++)
            visit.Game.Press(page == 0 ? use : submit);
        Assert.True(Panel.IsOpened());

        // Into the bag, and up to its first row, where the items lie.
        MoveUntil(
            [right, up, up, left, left, left, left],
            () => visit.Game.UI.inventoryPanel.icons.Any(icon => icon.IsSelected && icon.Item != null)
        );
        visit.Game.Press(submit);
        Assert.Single(Panel.icons);

        // Leaves the bag for the altar's side before cancelling. Either the offer button or the
        // offered item will do as a resting place.
        MoveUntil([left], () => Offer.Get<Button>()!.IsSelected || Panel.icons[0].IsSelected);
        visit.Game.Press(cancel);
        Assert.False(Panel.IsOpened());
        Assert.False(visit.Game.UI.inventoryPanel.IsOpened());
        // Cancelling returned the laid-out item to the hero, and the god got nothing.
        Assert.Equal(4, visit.Hero.run.AllItems.Count);
        Assert.Equal(0, Progress);
    }

    [Fact]
    public void WhatTheGodRefusesAndWhatWouldNotFitIsNarratedAndKept()
    {
        visit.Game.Do("give 1 bag");
        OpenAtAltar();
        var bag = visit.Game.UI.inventoryPanel.icons;
        // Found by its code, so the test does not depend on the slot into which it was put.
        var plain = bag.First(icon => icon.itemOwnInfo?.itemCode == 1);
        visit.DoubleClick(plain.SceneObject);
        Assert.True(visit.Says("UI_Narration_Tribute_CantTributeItem"));
        Assert.Empty(Panel.icons);

        visit.DoubleClick(bag[0].SceneObject);
        visit.DoubleClick(bag[1].SceneObject);
        var offered = Panel.icons.Select(icon => icon.Item!.id).ToList();
        // Fills the two slots that the offered items left, so that there is no room for their
        // return.
        while (visit.Hero.run.CountOfEmptyInventory > 0)
            visit.Hero.run.GetItem(
                new ItemOwnInfo(Ring, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime),
                false,
                false
            );

        visit.Click(Panel.SceneObject.FindChild("Window/Close")!);
        // Closing would have to return both items to a full bag, so the panel stays open instead.
        // Taking one back by a double click is refused for the same reason, and the offer keeps
        // its items and their order.
        Assert.True(Panel.IsOpened());
        Assert.True(visit.Says("UI_Narration_InventoryFull"));
        visit.DoubleClick(Panel.icons[0].SceneObject);
        Assert.True(visit.Says("UI_Narration_InventoryFull"));
        Assert.Equal(offered, Panel.icons.Select(icon => icon.Item!.id));

        // Frees the last two slots, just enough for the two offered items.
        visit.Hero.run.SetInventory(14, null);
        visit.Hero.run.SetInventory(13, null);
        visit.Click(Panel.SceneObject.FindChild("Window/Close")!);
        Assert.False(Panel.IsOpened());
        // Both sides are sorted, because only which items came back matters and not which slot
        // each one took.
        Assert.Equal(offered.Order(), visit.Hero.run.inventory.Skip(13).Select(item => item!.itemCode).Order());
    }

    [Fact]
    public void AChallengeOfTheWitchCountsOfferingsOnceAndRemembersThemAcrossAReload()
    {
        // Both flags are set before the altar is placed, so that it is built as part of the
        // challenge.
        visit.Game.Slot["StartWitchContent"] = true;
        visit.Game.Slot["StartWitchContent_Altar"] = true;
        var altar = visit.Place("Objects/Events/Altar", seed: 7).Require<AltarOfGod>();
        var needed = altar.tributeItemCount;
        Assert.InRange(needed, 1, 3);
        Assert.Equal(needed, altar.candleList.Count(candle => !candle.IsActiveSelf));
        // The same seed must ask for the same number, as the check after the reload relies on it.
        // The twin is destroyed so that only one altar stands there when the hero makes his
        // choice.
        var twin = visit.Place("Objects/Events/Altar", seed: 7);
        Assert.Equal(needed, twin.Require<AltarOfGod>().tributeItemCount);
        twin.Destroy();

        visit.Hero.Position = altar.Position;
        visit.Choose(altar, "NPC_Talk_Choice_Tribute");
        visit.DoubleClick(visit.Game.UI.inventoryPanel.icons[0].SceneObject);
        visit.Click(Offer);
        Assert.Equal(1, altar.tributeItemCounter);
        // One item completes the challenge only if one was asked for; with two or three it stays
        // open.
        Assert.Equal(needed == 1, altar.isChallengeDone);

        visit.Game.Do("press Escape; wait 0.5");
        visit.Reload();
        var again = visit.Place("Objects/Events/Altar", seed: 7).Require<AltarOfGod>();
        Assert.Equal(
            (needed, 1, needed == 1),
            (again.tributeItemCount, again.tributeItemCounter, again.isChallengeDone)
        );
        // One candle goes on for each offering: of three needed, two are still out after the
        // first.
        Assert.Equal(needed == 1 ? 0 : needed - 1, again.candleList.Count(candle => !candle.IsActiveSelf));
        // Five is more than can still be missing, so this also shows that going past the number
        // completes the challenge.
        again.AddTribute(5);
        Assert.True(again.isChallengeDone);
        Assert.True(again.candleSlot_Complete!.IsActiveSelf);
    }

    private void OpenAtAltar()
    {
        var altar = visit.Place("Objects/Events/Altar").Require<AltarOfGod>();
        visit.Choose(altar, "NPC_Talk_Choice_Tribute");
        // Checked here, so that a panel that failed to open is not mistaken for a fault in the
        // offering.
        Assert.True(Panel.IsOpened());
    }

    /// <summary>Presses the moves in turn, again and again, until the selection is where it should be.</summary>
    private void MoveUntil(string[] moves, Func<bool> isThere)
    {
        // Looks before each press, so a selection that is already right costs none. Three rounds
        // are the limit: seven moves give at most 21 presses.
        for (var step = 0; step < 3 * moves.Length && !isThere(); step++)
            visit.Game.Press(moves[step % moves.Length]);
        Assert.True(isThere(), $"{string.Join(", ", moves)} never got there");
    }
}
