/*
 * Opens the costume panel in town, chooses a costume by key, pad or click, and compares what the
 * hero wears and carries before and after. Worn and Carried read the current hero on each access,
 * so a "before" value has to be stored in a local first. xUnit builds a new instance for each
 * case, so each one has its own game.
 */
using static Undermaw.Tests.PanelPlay;

namespace Undermaw.Tests;

public sealed class WardrobeTests : IDisposable
{
    private const ulong Watch = 1;

    private readonly TestGame game = TestGame.InTown();

    private ulong Worn => game.Hero.equippedCostume?.itemCode ?? 0;

    /// <summary>
    /// Sorted, so that items which only swapped places still compare as equal, while duplicates
    /// keep counting.
    /// </summary>
    private int[] Carried => [.. game.Hero.run.AllItems.Select(item => item.itemCode).Order()];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("press Right; press Enter")]
    [InlineData("press Pad.DPadRight; press Pad.A")]
    [InlineData("click 535 250")]
    public void AChangeKeepsGoldAndItemsAndOutlastsARestart(string choice)
    {
        game.Do($"give {Axe}; give {Shield} bag");
        game.Hero.run.AddMoney(123, false);
        var (carried, place) = (Carried, game.Hero.Position);
        Open();

        game.Do($"{choice}; wait 0.2");

        Assert.Equal((Watch, 123), (Worn, game.Hero.run.Money));
        Assert.Equal(carried, Carried);
        Assert.Equal(place.X, game.Hero.Position.X);
        game.Restart();
        Assert.Equal(Watch, Worn);
    }

    [Fact]
    public void ALockedCostumeKeepsItsSecret()
    {
        Open();

        game.Press("Right", "Right", "Enter");

        Assert.Equal(0UL, Worn);
        Assert.Equal("????", game.UI.costumePanel.nameText.GetInChildren<Text>()!.text);
    }

    [Theory]
    [InlineData(0, 0UL)]
    [InlineData(2, Watch)]
    public void AChangeThatWouldLoseAnItemIsRefused(int freePlaces, ulong worn)
    {
        // Without the costume's own sword, which a change would hand out again.
        game.Hero.run.ClearInventoryAndEquipments_IgnoreCostume();
        // Ends only because each axe given takes up a free place.
        while (game.Hero.run.CountOfEmptyInventory > freePlaces)
            game.Hero.Give(Axe);
        // The bag holds nothing but axes here, so the length is their number; the later count
        // skips whatever the costume adds.
        var axes = Carried.Length;
        Open();

        game.Press("Right", "Enter");

        Assert.Equal((worn, axes), (Worn, Carried.Count(id => id == Axe)));
    }

    private void Open()
    {
        game.UI.costumePanel.OpenPanel();
        game.Step(2);
    }
}
