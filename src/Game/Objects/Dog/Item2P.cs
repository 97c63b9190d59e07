namespace Undermaw;

/// <summary>A weapon lying in a room for the dog alone, which it takes with the use button.</summary>
public sealed class Item2P : InteractiveObject_F
{
    public const string TemplatePath = "Objects/Item2P";

    public MyWeaponData? weapon;
    public SpriteRenderer? _spriteRenderer;

    /// <summary>Spawned where it lay, when the dog takes it.</summary>
    public SceneObject? equipFx;
    public AudioClip? equipClip;

    /// <summary>Where the tooltip stands, from the pick-up.</summary>
    public Vector2 popupOffset = new(0, 1);

    /// <summary>What the tooltip shows; the dog gets a record of its own.</summary>
    [Transient]
    public ItemOwnInfo? itemInfo;

    /// <summary>The key base of the spawner that made it; empty for one laid by hand.</summary>
    public string parentID = "";

    public Action<Item2P>? getDelegate;

    /// <summary>The power of what the dog finds here: one more than the floor's progress, and 1 outside a run.</summary>
    public static float FloorPower => StageManager.CurrentDungeon.OrNull() is { } floor ? floor.FloorProgress + 1 : 1;

    public override InteractiveType CanInteractiveWithDog() => InteractiveType.Only2P;

    public void SetItem(MyWeaponData w)
    {
        weapon = w;
        if (_spriteRenderer != null)
        {
            _spriteRenderer.sprite = w.icon;
            _spriteRenderer.SceneObject.LocalPosition = w.spriteOffset;
        }
        itemInfo = new ItemOwnInfo(w.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime)
        {
            power = FloorPower,
        };
    }

    public override void Enter()
    {
        if (UIManager.Exists)
            UIManager.Instance.itemPopup_Dog.OrNull()?.OpenPopup(itemInfo, SceneObject, popupOffset);
    }

    public override void Exit()
    {
        if (UIManager.Exists)
            UIManager.Instance.itemPopup_Dog.OrNull()?.ClosePopup();
    }

    public override void Interactive(SceneObject actor)
    {
        if (weapon == null || GameManager.Instance.currentPlayer2P.OrNull() is not { } dog)
            return;
        dog.EquipWeapon(weapon, popup: true, FloorPower);
        if (equipFx != null)
            Scene.Spawn(equipFx, Position);
        SoundManager.PlayFX(equipClip);
        getDelegate?.Invoke(this);
        Exit();
        SceneObject.Destroy();
    }
}
