namespace Undermaw.Tests.Objects.Events;

/// <summary>How a player works the anvil panel and the mystic pot from a room event.</summary>
public static class Bargains
{
    public const int SlotPrice = 30_000;

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Asks for an upgrade, lays the bag's first item on the anvil, chooses the first offer and strikes; then closes
    /// whatever is left open. An empty bag strikes on an empty anvil.
    /// </summary>
    public static void Strike(EventVisit visit, Component source)
    {
        visit.Choose(source, "NPC_Talk_Choice_Upgrade");
        var panel = UI.anvilPanel!;
        Assert.True(panel.IsOpened());
        var item = UI.inventoryPanel.icons.Find(icon => icon.itemOwnInfo != null);
        if (item != null)
            visit.DoubleClick(item.SceneObject);
        var isLaid = visit.Hero.run.anvil[0] != null;
        if (isLaid && panel.Connected != null)
            visit.Click(panel.enhancementPreviewButtons[0].SceneObject);
        if (isLaid || item == null)
            visit.Click(panel.upgradeButton);
        visit.Game.Wait(2.5f);
        for (var press = 0; press < 4 && UI.GUIOpened; press++)
            visit.Game.Do("press UICancel; wait 0.5");
        Assert.False(UI.GUIOpened);
    }

    /// <summary>Empties the bag, and gives a weapon of the kind that the anvilsmith asks for.</summary>
    public static void GiveWhatTheSmithWants(EventVisit visit)
    {
        var smith = Scene.Find<NPC_Anvilsmith>()!;
        var weapon = MyItemManager
            .Instance.GetAll()
            .OfType<MyWeaponData>()
            .First(weapon =>
                weapon.id != MyItemManager.DefaultWeaponId && NPC_Anvilsmith.Accepts(smith.SelectedCriteria, weapon)
            );
        for (var place = 0; place < visit.Hero.run.inventory.Count; place++)
            visit.Hero.run.inventory[place] = null;
        visit.Game.Do($"give {weapon.id} bag");
    }
}
