/*
 * Chooses the sword's look at each activation from two clear counts in the current save slot. A
 * single clear is enough, and the hard count is asked first, so a slot with 3 normal clears and 1
 * hard one shows the hard look.
 */
namespace Undermaw;

/// <summary>A sword that shows what its bearer has done in the boss rush.</summary>
public sealed class Weapon_ShortSword : Weapon_AddOn
{
    public const string HardClearsKey = "BossRush_HardMode_ClearCount";
    public const string NormalClearsKey = "BossRush_Normal_ClearCount";

    public SpriteRenderer? spriteRenderer;
    public Sprite? normalSprite;
    public Sprite? normalClearedSprite;
    public Sprite? hardClearedSprite;
    public SceneObject? normalClearedObj;
    public SceneObject? hardClearedObj;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (spriteRenderer == null)
            return;
        var slot = SaveManager.GetCurrent();
        if (slot.GetValue(HardClearsKey, 0) >= 1)
            Show(hardClearedSprite, hardClearedObj);
        else if (slot.GetValue(NormalClearsKey, 0) >= 1)
            Show(normalClearedSprite, normalClearedObj);
        else
        {
            spriteRenderer.sprite = normalSprite;
            hardClearedObj.OrNull()?.SetActive(false);
            normalClearedObj.OrNull()?.SetActive(false);
        }
    }

    /// <summary>
    /// Needs a spriteRenderer, which OnActivate has checked before it calls here. The extra object
    /// is optional: without it only the sprite changes.
    /// </summary>
    private void Show(Sprite? sprite, SceneObject? extra)
    {
        spriteRenderer!.sprite = sprite;
        extra.OrNull()?.SetActive(true);
    }
}
