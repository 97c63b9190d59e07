/*
 * Keeps the latest weapon index and the latest pair of hand arrays, and redraws both slots when
 * either changes, so a swap and an update may arrive in either order.
 */
namespace Undermaw;

/// <summary>The touch layout's weapon display, which shows only the set in hand.</summary>
public sealed class UI_CurrentWeapon_Mobile : Component
{
    public required UI_WeaponSlot mainSlot;
    public required UI_WeaponSlot offSlot;

    /// <summary>A marker for each set.</summary>
    public List<SceneObject> indexObjects = [];

    private int weaponIndex;
    private Character_Hand?[] mainHands = [];
    private Character_Hand?[] offHands = [];

    public void OnSwapWeapon(int index)
    {
        weaponIndex = index;
        for (var set = 0; set < indexObjects.Count; set++)
            indexObjects[set].SetActive(set == index);
        ShowSet();
    }

    public void OnUpdateWeapon(Character_Hand?[] mainHands, Character_Hand?[] offHands)
    {
        this.mainHands = mainHands;
        this.offHands = offHands;
        ShowSet();
    }

    private void ShowSet()
    {
        // An index outside the array, as with the empty arrays before the first update, gives
        // null, which the slot takes as no weapon.
        mainSlot.Show(mainHands.ElementAtOrDefault(weaponIndex));
        offSlot.Show(offHands.ElementAtOrDefault(weaponIndex));
    }
}
