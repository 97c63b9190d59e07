namespace Undermaw;

/// <summary>The workshop's gift: a weapon for every run.</summary>
public sealed class BuilderWorkshop : Component
{
    public required MyItemData weaponData;

    protected override void Started() =>
        Party.Run.GetItem(
            new ItemOwnInfo(weaponData.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime),
            popup: false,
            autoEquipment: true
        );
}
