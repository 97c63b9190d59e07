namespace Undermaw;

/// <summary>A bubble with a rare or legendary item, whose card shows while the hero is at it.</summary>
public class BossRewardBubble_Item : BossRewardBubble
{
    /// <summary>
    /// The card hangs from the bubble's rim, off to the side away from the hero. Hung straight below, a card this tall
    /// would cover the bubble and the hero who reaches up to it; beside it, the other bubbles.
    /// </summary>
    private static readonly Vector2 PopupOffset = new(0, -0.9f);
    private const float PopupReach = 1;

    /// <summary>Null when there was no item to draw: such a bubble cannot be taken.</summary>
    public ItemOwnInfo? itemInfo { get; private set; }

    private static UI_ItemPopup Popup => UIManager.Instance.itemPopup_World;

    public override void Initialize(Vector2 fromPosition, Vector2 toPosition, Action onInteractive)
    {
        base.Initialize(fromPosition, toPosition, onInteractive);
        Reseed();
        if (DrawItem() is not { } item)
            return;
        itemInfo = new ItemOwnInfo(item.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime);
        contentSprite.sprite = item.icon;
    }

    public override void Enter()
    {
        if (itemInfo is null || UIManager.Instance.GUIOpened)
            return;
        Popup.OpenPopup(itemInfo, null, UI_ItemPopup.OpenType.NONE, 0);
        Popup.AttachBeside(SceneObject, PopupOffset, PopupReach, Party.Leader.SceneObject);
    }

    public override void Exit() => Popup.ClosePopup();

    protected virtual MyItemData? DrawItem() =>
        MyItemManager.Instance.GetRandomItemAvailableWithCriteria(uncommon: 0, rare: 0.8f, legend: 0.2f);

    protected override bool InteractiveInner(SceneObject actor)
    {
        Popup.ClosePopup();
        return itemInfo is not null && Party.Run.GetItem(itemInfo, popup: true, autoEquipment: true);
    }
}
