/*
 * Makes one icon for each bank place when the panel is created, then fills them from the current
 * run's bank at each opening. Nothing is moved here: a drop on the panel only lets go of what was
 * picked up.
 */
namespace Undermaw;

/// <summary>A view of the hero's bank.</summary>
public sealed class UI_BankPanel : UI_BasicPanel, IDropHandler
{
    private const int SlotCount = 30;

    public required UiRect itemIconContentParent;
    public required UI_ItemIcon iconPrefab;

    public readonly List<UI_ItemIcon> icons = [];

    public override void OpenPanel()
    {
        base.OpenPanel();
        UpdateBankData();
    }

    public void UpdateBankData()
    {
        // Each index is read unchecked, so the bank needs at least 30 entries, empty ones being
        // null.
        foreach (var icon in icons)
            icon.Show(GameManager.Instance.run.bank[icon.inventoryIndex]);
    }

    public void OnDrop(PointerEvent pointer) => UIManager.Instance.ClearPickUpItem();

    protected override void Created()
    {
        for (var index = 0; index < SlotCount; index++)
        {
            var icon = icons.AddSpawned(iconPrefab, itemIconContentParent);
            // A set bank keeps the icon out of drags, where its index would be taken for one of
            // the bag's.
            icon.bank = this;
            icon.inventoryIndex = index;
        }
        firstSelectable = icons[0].SceneObject;
    }
}
