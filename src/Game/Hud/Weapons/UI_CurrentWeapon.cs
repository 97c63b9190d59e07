namespace Undermaw;

/// <summary>Shows the two weapon sets as cards, with the one in hand in front.</summary>
public sealed class UI_CurrentWeapon : Component
{
    /// <summary>One for each set.</summary>
    public required UI_WeaponSlot[] mainSlots;
    public required UI_WeaponSlot[] offSlots;

    private int weaponIndex;

    public void OnSwapWeapon(int index)
    {
        weaponIndex = index;
        var animator = Require<Animator>();
        animator.SetInt("Index", index);
        animator.SetTrigger("Swap");
        for (var set = 0; set < mainSlots.Length; set++)
            mainSlots[set].IsInHand = offSlots[set].IsInHand = set == index;
    }

    public void OnUpdateWeapon(Character_Hand?[] mainHands, Character_Hand?[] offHands)
    {
        for (var set = 0; set < mainSlots.Length; set++)
        {
            mainSlots[set].Show(mainHands[set]);
            offSlots[set].Show(offHands[set]);
        }
    }

    /// <summary>Called by the swap animation, while the cards are apart.</summary>
    public void ChangeSibling() => mainSlots[weaponIndex].SceneObject.MoveToLastSibling();
}
