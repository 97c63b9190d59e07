/*
 * Kills a hero who carries known items, waits for the vault panel of the result screen and marks
 * items in it. Both tests set the vault's room and the items' state before the deadly blow, then
 * select icons as a player would. What was kept is read back from the save slot, and in the first
 * test also from the bag of the next run's hero.
 */
using static Undermaw.Tests.PanelPlay;

namespace Undermaw.Tests;

public sealed class VaultTests
{
    [Fact]
    public void TheVaultKeepsTheChosenItemThroughADefeatAndRefusesWhatAnAnvilChangedOrATreasure()
    {
        using var game = WithBag(Sword, Axe, Shield);
        game.Hero.run.dementionVaultSrorage = 2;
        // Finds the item afresh by its code and takes the first match, so the bag must hold just
        // one of each code.
        ItemOwnInfo Carried(int code) =>
            game.Hero.run.inventory.OfType<ItemOwnInfo>().First(item => item.itemCode == code);
        Carried(Axe).upgraded = true;
        Carried(Shield).tags = "TREASURE";
        var vault = game.UI.resultPanel.dementionVaultPanel!;

        game.Hero._creature.Hit(null, 999);
        game.WaitUntil(vault.IsOpened, seconds: 60);
        UI_ItemIcon Icon(int code) => vault.icons.First(icon => icon.itemOwnInfo!.itemCode == code);

        vault.Select(Icon(Axe));
        // One flag is cleared before the other is set, so each selection meets the axe with a
        // single flag on it.
        Carried(Axe).upgraded = false;
        Carried(Axe).anvilsmithUpgraded = true;
        vault.Select(Icon(Axe));
        vault.Select(Icon(Shield));
        Assert.Empty(game.UI.resultPanel.savedItems);
        // Selecting a marked icon again takes the mark off, so after two selections nothing may be
        // left.
        vault.Select(Icon(Sword));
        vault.Select(Icon(Sword));
        Assert.Empty(game.UI.resultPanel.savedItems);
        Assert.Empty(vault.dementionProtection);

        // The third selection marks the sword again. One mark in a room of two does not end the
        // choice, so the panel has to be closed by its button.
        vault.Select(Icon(Sword));
        Assert.False(vault.selectEnd);
        Assert.Single(vault.dementionProtection);
        vault.closeButton.Press();
        Assert.False(vault.IsOpened());
        Assert.Equal(1, SaveManager.GetCurrent().GetValue(HeroSaveKeys.VaultCountKey, 0));

        game.WaitUntil(() => game.UI.resultPanel.exitButton.SceneObject.IsActive, seconds: 60);
        game.Do("click Result/Leave");
        // The hero can be absent while the scene changes, so both conditions are awaited before
        // his items are read.
        game.WaitUntil(() => !game.Manager.inDungeon && game.Hero != null, seconds: 60);
        game.Wait(1);

        var kept = Assert.Single(game.Hero.run.AllItems, item => item.dementionVault);
        Assert.Equal(Sword, kept.itemCode);
    }

    [Fact]
    public void ARoomOfOneEndsTheChoiceAtTheFirstMarkAndWritesTheItemsTexts()
    {
        using var game = WithBag(Sword, Axe);
        game.Hero.run.dementionVaultSrorage = 1;
        var axe = game.Hero.run.inventory.OfType<ItemOwnInfo>().First(item => item.itemCode == Axe);
        axe.status = ["POWER/3", "CRITICAL/2"];
        var vault = game.UI.resultPanel.dementionVaultPanel!;

        game.Hero._creature.Hit(null, 999);
        game.WaitUntil(vault.IsOpened, seconds: 60);
        vault.Select(vault.icons.First(icon => icon.itemOwnInfo == axe));
        vault.Select(vault.icons.First(icon => icon.itemOwnInfo!.itemCode == Sword));

        // The axe alone fills the room of one, so the sword selected after it is not taken, and
        // the panel closes without its button.
        Assert.True(vault.selectEnd);
        Assert.False(vault.closeButton.SceneObject.IsActive);
        game.WaitUntil(() => !vault.IsOpened(), seconds: 2);
        var slot = SaveManager.GetCurrent();
        // The keys are built from the item's index, here 0, and each effect key adds the effect's
        // own index. Every default differs from the expected value, so a missing key fails the
        // test.
        Assert.Equal(
            (1, Axe, 2, "POWER/3", "CRITICAL/2"),
            (
                slot.GetValue(HeroSaveKeys.VaultCountKey, 0),
                slot.GetValue(HeroSaveKeys.VaultCodeKey(0), 0),
                slot.GetValue(HeroSaveKeys.VaultEffectCountKey(0), 0),
                slot.GetValue(HeroSaveKeys.VaultEffectPrefix(0) + 0, ""),
                slot.GetValue(HeroSaveKeys.VaultEffectPrefix(0) + 1, "")
            )
        );
    }
}
