/*
 * Reads the dog's weapon afresh whenever the icon is enabled or selected; without a dog or a
 * weapon the picture is cleared and selecting opens no popup.
 */
namespace Undermaw;

/// <summary>The dog's weapon, beside the inventory.</summary>
public sealed class UI_DogEquipmentIcon : UI_SelectableIcon
{
    public required Image iconImage;

    private static ItemOwnInfo? Weapon => Party.Dog.OrNull()?.EquippedWeapon;

    public override void OnSelect()
    {
        if (Weapon is { } weapon)
            UIManager.Instance.itemPopup.OpenPopup(weapon, UiRect, UI_ItemPopup.OpenType.NONE, 0);
    }

    public override void OnDeselect() => UIManager.Instance.itemPopup.ClosePopup();

    protected override void Enabled() => iconImage.ShowOrClear(Weapon?.Data?.icon);
}
