/*
 * Draws one offer and carries out its purchase. Initialize stores the offer and draws it, and
 * UpdateIcon redraws from that stored offer, doing nothing while there is none. UnlockItem works
 * on the same offer, so the card must be initialized before it can sell.
 */
namespace Undermaw;

/// <summary>The card of one offer in the soul shop.</summary>
public sealed class UI_SoulShopIcon : Component
{
    public required Button unlockButton;

    /// <summary>Lies over an offer that has been bought, with its label.</summary>
    public required UiRect foregroundFrame;

    public required Text typeText;
    public required Text nameText;
    public required Text costText;
    public required Image iconImage;
    public AudioClip? unlockClip;

    public SoulShopUnlockInfo? currentInfo { get; private set; }

    public void Initialize(SoulShopUnlockInfo info)
    {
        currentInfo = info;
        UpdateIcon();
    }

    public void UpdateIcon()
    {
        if (currentInfo is not { } offer)
            return;
        foregroundFrame.SetShown(offer.IsUnlocked());
        costText.text = offer.IsUnlocked() ? "-" : $"{offer.cost}";
        iconImage.ShowOrClear(offer.GetIcon());
        typeText.text = offer.GetTypeText();
        nameText.text = offer.GetName();
    }

    public void UnlockItem()
    {
        if (currentInfo is not { } offer || offer.IsUnlocked())
            return;
        // Having exactly the price is enough: 50 souls buy an offer that costs 50.
        if (Party.Run.Soul < offer.cost)
        {
            Feedback.Narrate("UI_Narration_NotEnoughSoul");
            return;
        }
        // Payment and unlock both come before the save, and the redraw comes last because it reads
        // the offer's new state.
        Party.Run.UseSoul(offer.cost);
        offer.Unlock();
        SaveManager.Save();
        SoundManager.PlayFX(unlockClip);
        UpdateIcon();
    }
}
