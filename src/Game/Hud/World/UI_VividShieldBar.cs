/*
 * Follows the boss given to Initialize, copying her shield ratio into the image in LateTick, and
 * destroys its own scene object when she dies or has no shield left.
 */
namespace Undermaw;

/// <summary>The bar under Vivid that shows what is left of her shield. It goes when the shield does.</summary>
[Unplaced("the boss rush")]
public sealed class UI_VividShieldBar : Component
{
    public required Image image;
    public Vector2 offset = new(0, -1);

    private Boss_Vivid_BossRush? vivid;

    public void Initialize(Boss_Vivid_BossRush boss)
    {
        vivid = boss;
        boss._creature.dieDelegate += DestroySelf;
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void LateTick()
    {
        // A bar that was not initialized before its first LateTick goes here too.
        if (vivid == null || !vivid.HasShield)
        {
            SceneObject.Destroy();
            return;
        }
        image.fillAmount = vivid.GetShieldRatio();
        Position = vivid.Position + offset;
    }

    protected override void Destroyed()
    {
        // The boss can outlive her shield, so her death must no longer call a bar that is gone.
        if (vivid != null)
            vivid._creature.dieDelegate -= DestroySelf;
    }

    private void DestroySelf(Creature? killer, string hitterName) => SceneObject.Destroy();
}
