namespace Undermaw;

/// <summary>
/// Anything carried that changes the rules: an accessory, a perk, a quest item, a costume's ability.
/// An heir adds its effects in <see cref="SetPlayer"/> and takes exactly those back in <see cref="Destroy"/>.
/// </summary>
public class Player_Accessory : Component, ISavedBehaviour
{
    /// <summary>Whether it is fixed to the hero. If not, it stays free in the world and places itself.</summary>
    public bool attributePlayer;

    public Vector2 attributeLocalPosition;

    [TextKey]
    public string effectDestriptionKey = "";

    /// <summary>What it does as a part of a complete set.</summary>
    [TextKey]
    public string setEffectDescriptionKey = "";

    /// <summary>The wearer, from <see cref="SetPlayer"/> on.</summary>
    public Player player { get; private set; } = null!;

    /// <summary>Whether it is a part of a set that is in force.</summary>
    public bool activateSetEffect { get; private set; }

    /// <summary>Its accessory slot; -1 for a perk.</summary>
    public int InventoryIndex { get; private set; } = -1;

    public virtual bool CanSave => false;

    /// <summary>The tooltip's line. It is asked of the template, so it must not read <see cref="player"/>.</summary>
    public override string ToString() => I._(effectDestriptionKey);

    public void SetInventoryIndex(int idx) => InventoryIndex = idx;

    public virtual void SetPlayer(Player player)
    {
        this.player = player;
        if (attributePlayer)
            SceneObject.LocalPosition = attributeLocalPosition;
        player.onActivateWeapon += OnActivateWeapon;
    }

    public virtual void Destroy()
    {
        if (this is IFriendAccessory { IsActivated: true } friend)
            friend.Deactivate_FriendDamage();
        SceneObject.Destroy();
        if (player != null)
            player.onActivateWeapon -= OnActivateWeapon;
    }

    /// <summary>The hero has been put somewhere else. Only accessories in a slot are told.</summary>
    public virtual void OnRoomChange() { }

    /// <summary>Follows every swap and every change of equipment, its own arrival included.</summary>
    public virtual void OnActivateWeapon(Character_Hand? main, Character_Hand? off) { }

    /// <param name="applyFirst">The set has only now come into force, and is not just being applied again.</param>
    public virtual void SetActiveEffect(bool active, bool applyFirst) => activateSetEffect = active;

    public virtual string GetSaveData() => "";

    public virtual bool SetSaveData(string data) => false;
}
