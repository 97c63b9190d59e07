namespace Undermaw;

/// <summary>A rule of one weapon's own, listed in its hand's add-ons. By itself it is a line of description.</summary>
public class Weapon_AddOn : Component, ISavedBehaviour
{
    [TextKey]
    public string descriptionKey = "";

    /// <summary>Shown on the HUD while the hero holds the weapon.</summary>
    public UI_AdditionalEffectIcon? additionalEffectIconPrefab;

    /// <summary>The hand that carries it, from <see cref="OnEquip"/> on.</summary>
    [Transient]
    public Character_Hand target = null!;

    [Transient]
    public UI_AdditionalEffectIcon? additionalEffectIconObject;

    /// <summary>Whether a run's save keeps <see cref="GetSaveData"/>. Only a weapon's first add-on is asked.</summary>
    public virtual bool CanSave => false;

    public virtual StatusModule.EffectType GetEffectType() => StatusModule.EffectType.POSITIVE;

    /// <summary>Read from the unspawned template, so it must not depend on being equipped.</summary>
    public virtual string GetDescription() => descriptionKey.Length > 0 ? I._(descriptionKey) : "";

    public virtual string GetSaveData() => "";

    /// <returns>Whether the data was understood.</returns>
    public virtual bool SetSaveData(string data) => false;

    public virtual void OnEquip(Character_Hand hand)
    {
        target = hand;
        if (additionalEffectIconPrefab != null && hand.owner.OrNull()?.Get<Player>() is { } player)
            CreateIcon(additionalEffectIconPrefab, player);
    }

    public virtual void OnUnequip(Character_Hand hand) => additionalEffectIconObject.OrNull()?.SceneObject.Destroy();

    public virtual void OnActivate(Character_Hand hand) => ShowIcon(true);

    /// <summary>Also called on a weapon that is not yet equipped or is already put away.</summary>
    public virtual void OnInactivate(Character_Hand hand) => ShowIcon(false);

    /// <summary>Called at every refresh of the weapons in hand.</summary>
    public virtual void OnUpdateData(Character_Hand hand) { }

    public virtual void OnActiveSetEffect(Character_Hand hand, bool active) { }

    /// <summary>Lets an add-on hand itself to an icon that shows its state.</summary>
    protected virtual void InitializeEffectIcon(UI_AdditionalEffectIcon icon) { }

    private void CreateIcon(UI_AdditionalEffectIcon template, Player player)
    {
        var zone = UIManager.Instance.GetAdditionalEffectsZone();
        var icon = additionalEffectIconObject = Scene.Spawn(template, zone.SceneObject);
        icon.isWeaponEffect = true;
        icon.weaponIndex = Math.Max(Array.IndexOf(player.mainHands, target), Array.IndexOf(player.offHands, target));
        ShowIcon(icon.weaponIndex == player.activatedWeaponNum);
        InitializeEffectIcon(icon);
        zone.SetIcon(player, icon);
    }

    private void ShowIcon(bool shown) => additionalEffectIconObject.OrNull()?.SceneObject.SetActive(shown);
}
