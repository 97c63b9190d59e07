/*
 * Holds the offered item out of reach until the bargain is settled. SetItem shows its icon and
 * spawns the real item switched off; Enter and Exit open and close a popup about it. Open replaces
 * the case with its broken body, and Shatter throws the pieces and switches the item on. Whatever
 * must outlast the case is placed under the case's parent, since Open destroys the case itself.
 */
namespace Undermaw;

/// <summary>The old vampire's glass case. It shows what he offers while the hero stands at it, and breaks once he is paid.</summary>
public sealed class VampireCase : InteractiveObject
{
    private const string ItemTemplate = "Objects/Item";
    private const float FrameDrop = -6;
    private const int ShardPushX = 5;
    private const int ShardPushY = 6;
    private const int ShardPushScale = 2;

    private static readonly Vector2 PopupOffset = new(0, -0.5f);

    public required SpriteRenderer itemIllusion;
    public AudioClip? breakClip;
    public AudioClip? breakClip2;
    public Item? itemObject;
    public required SceneObject mainBody;
    public RigidBody? floorframe;
    public RigidBody[] fragments = [];

    public void SetItem(MyItemData itemData, out Item? item)
    {
        itemIllusion.sprite = itemData.icon;
        item = itemObject = Scene.Spawn(
            Resources.Load<Item>(ItemTemplate),
            itemIllusion.SceneObject.Position,
            parent: SceneObject.Parent
        );
        // Hidden until Shatter switches it on; meanwhile the player sees just the icon.
        itemObject.SceneObject.SetActive(false);
        itemObject.SetItem(itemData.id);
    }

    /// <summary>Breaks the case, and frees the item. When only opening, it shows the case as it was left.</summary>
    public void Open(bool isOnlyOpen)
    {
        if (!isOnlyOpen)
        {
            SoundManager.PlayFX(breakClip);
            SoundManager.PlayFX(breakClip2);
        }
        itemIllusion.SceneObject.Destroy();
        mainBody.SetActive(true);
        // Moved out before the case is destroyed, or it would go with it. Shatter does the same
        // for the frame and shards, and so must also run before the Destroy below.
        mainBody.SetParent(SceneObject.Parent);
        if (!isOnlyOpen)
            Shatter();
        SceneObject.Destroy();
        // The popup was attached to the icon destroyed above, so it is closed here without waiting
        // for Exit.
        if (UIManager.Exists)
            UIManager.Instance.itemPopup_World.ClosePopup();
    }

    public void Clear()
    {
        itemObject.OrNull()?.SceneObject.Destroy();
        itemObject = null;
    }

    public override void Enter()
    {
        base.Enter();
        // The item is null before SetItem and after Clear, and there is then nothing to describe.
        if (!UIManager.Exists || UIManager.Instance.GUIOpened || itemObject == null)
            return;
        if (itemObject.Generated is not { } offered)
            return;
        var popup = UIManager.Instance.itemPopup_World;
        popup.OpenPopup(offered, null, UI_ItemPopup.OpenType.NONE, 0);
        popup.Attach(itemIllusion.SceneObject, PopupOffset);
    }

    public override void Exit()
    {
        base.Exit();
        if (UIManager.Exists)
            UIManager.Instance.itemPopup_World.ClosePopup();
    }

    private void Shatter()
    {
        if (floorframe != null)
        {
            floorframe.SceneObject.SetActive(true);
            floorframe.AddImpulse(new Vector2(0, FrameDrop));
            floorframe.SceneObject.SetParent(SceneObject.Parent);
        }
        foreach (var shard in fragments)
        {
            shard.SceneObject.SetActive(true);
            shard.SceneObject.SetParent(SceneObject.Parent);
            // Each shard gets its own random direction. A draw of (3, -4) is doubled to an impulse
            // of (6, -8); the scale caps the push at 10 sideways and 12 up or down.
            var push = new Vector2(Rng.Range(-ShardPushX, ShardPushX), Rng.Range(-ShardPushY, ShardPushY));
            shard.AddImpulse(push * ShardPushScale);
        }
        itemObject.OrNull()?.SceneObject.SetActive(true);
    }
}
