namespace Undermaw;

/// <summary>A piece of equipment lying in the world, which the hero picks up by touching it.</summary>
public sealed class Item : Component
{
    private const float PickUpDelay = 0.5f;
    private const float PopSpeed = 10;

    public required SpriteRenderer icon;

    /// <summary>Shown for an item that has no icon.</summary>
    public Sprite? basicSprite;

    /// <summary>The key base of whatever it came out of.</summary>
    public string parentID = "";

    public int itemCode;
    public ItemOwnInfo.OwnType ownType;
    public List<string> additionalEffects = [];
    public bool canEat;
    public bool autoEquipment = true;
    public bool exoticStatus;
    public Action<Item>? getDelegate;

    /// <summary>What the hero will own; null before <see cref="SetItem"/> and after the pick-up.</summary>
    public ItemOwnInfo? Generated { get; private set; }

    /// <summary>Tosses a new item up in the current room. The caller still has to <see cref="SetItem"/>.</summary>
    public static Item PopOut(Item template, Vector2 position)
    {
        var item = Scene.Spawn(template, position, parent: StageManager.CurrentNode?.RoomObject.SceneObject);
        item.Require<CharacterController2D>().velocity.Y = PopSpeed;
        return item;
    }

    /// <summary>Makes it that item. In the dungeon it also rolls extra options, which get likelier with depth.</summary>
    public void SetItem(int code)
    {
        itemCode = code;
        UpdateIcon();
        Generated = new ItemOwnInfo(code, [.. additionalEffects], ownType, ItemOwnInfo.BitrhType.From_Runtime)
        {
            upgraded = ownType == ItemOwnInfo.OwnType.UPGRADE,
        };
        if (GameManager.Exists && GameManager.Instance.inDungeon && Generated.Data is { } data)
            Generated.status.AddRange(RollOptions(data).Where(option => !string.IsNullOrEmpty(option)));
    }

    public void UpdateIcon()
    {
        if (itemCode != 0)
            icon.sprite = MyItemManager.Instance.GetItem(itemCode)?.icon ?? basicSprite;
    }

    public void Activate() => canEat = true;

    public void Inactivate() => canEat = false;

    public void Destroy()
    {
        Inactivate();
        GetInParent<IRoom>()?.Items.Remove(this);
        SceneObject.Destroy();
    }

    protected override void Created()
    {
        UpdateIcon();
        GetInParent<IRoom>()?.Items.Add(this);
    }

    protected override void Started() => After(PickUpDelay, Activate);

    protected override void TriggerStayed(Collider other)
    {
        if (
            !canEat
            || Generated is null
            || !Party.IsHero(other)
            || !Party.Run.GetItem(Generated, popup: true, autoEquipment)
        )
            return;
        getDelegate?.Invoke(this);
        Generated = null;
        Destroy();
    }

    private IEnumerable<string> RollOptions(MyItemData data)
    {
        var depth = StageManager.CurrentProgress;
        if (data is (MyWeaponData or MyAccessoryData) and MyEquipmentData { allowAdditionalRandomOptions: true })
        {
            foreach (var (min, max) in GameManager.Instance.OptionChances(data.rarity))
            {
                if (Rng.Value <= Maths.Lerp(min, max, depth))
                    yield return StatusUtility.GetRandomStatus(depth, data.rarity);
            }
        }
        if (exoticStatus)
            yield return StatusUtility.GetRandomExoticStatus(depth, data);
    }
}
