namespace Undermaw;

/// <summary>The icon of a lasting effect of an item, perk or dish. Selected while its zone is open, it explains itself.</summary>
public class UI_AdditionalEffectIcon : UI_ControllerSupportSelectable
{
    public bool isWeaponEffect;
    public int weaponIndex;
    public UI_AdditionalEffectsPanel? panel;

    /// <summary>Seconds for which a new icon explains itself unasked.</summary>
    public float openEquipPopupTime = 3;

    /// <summary>Without a name there is never a popup.</summary>
    [TextKey]
    public string effectNameKey = "";

    [TextKey]
    public string effectDescriptionKey = "";

    private UI_AdditionalEffectsPopup? OpenZonePopup => panel != null && panel.IsOpened() ? panel.popup : null;

    public virtual string ToString_Name() => I._(effectNameKey);

    public virtual string ToString_Description() => I._(effectDescriptionKey);

    protected override void _Select()
    {
        if (effectNameKey != "")
            OpenZonePopup.OrNull()?.OpenPopup(rectTransform, ToString_Name(), ToString_Description(), "");
    }

    protected override void _Deselect() => OpenZonePopup.OrNull()?.ClosePopup();
}
