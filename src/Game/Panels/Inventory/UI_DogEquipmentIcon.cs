namespace Undermaw;

/// <summary>The dog's weapon, beside the inventory.</summary>
public sealed class UI_DogEquipmentIcon : UI_SelectableIcon
{
    public required Image iconImage;

    private static ItemOwnInfo? Weapon =>
        GameManager.Exists ? GameManager.Instance.DogInPlay.OrNull()?.EquippedWeapon : null;

    public override void OnSelect()
    {
        if (Weapon is { } weapon)
            UIManager.Instance.itemPopup.OpenPopup(weapon, UiRect, UI_ItemPopup.OpenType.NONE, 0);
    }

    public override void OnDeselect() => UIManager.Instance.itemPopup.ClosePopup();

    protected override void Enabled() =>
        iconImage.ShowIconIfAny(Weapon is { } weapon ? MyItemManager.Instance.GetItem(weapon.itemCode)?.icon : null);
}
