/*
 * Takes its weapon and icon from Show, then polls that hand each late tick, so reloads and spent
 * shots appear without a further call.
 */
namespace Undermaw;

/// <summary>One hand's weapon on the display: its icon, its reload and, while it is in hand, its shots.</summary>
public sealed class UI_WeaponSlot : Component
{
    public required Image iconImage;
    public required Image reloadProgress;
    public required Text shotsText;
    public bool hideWhenEmpty;

    private Character_Hand? hand;
    private (int Left, int Most) shownShots;

    public bool IsInHand { get; set; } = true;

    public void Show(Character_Hand? weapon)
    {
        // A hand without weapon data counts as no weapon, so the late tick need only test for
        // null.
        hand = weapon != null && weapon.connectedData != null ? weapon : null;
        iconImage.ShowOrClear(hand.OrNull()?.connectedData?.icon);
        SceneObject.SetActive(hand != null || !hideWhenEmpty);
    }

    protected override void LateTick()
    {
        reloadProgress.fillAmount = hand != null && hand.isReloading ? hand.ReloadProgress : 0;
        (int Left, int Most) shots = hand != null && IsInHand ? (hand.remainingShots, hand.GetMaxShots()) : default;
        // Spares rebuilding the string while the counts stand still.
        if (shots == shownShots)
            return;
        shownShots = shots;
        shotsText.text = shots.Most == 0 ? "" : $"{shots.Left}/{shots.Most}";
    }
}
