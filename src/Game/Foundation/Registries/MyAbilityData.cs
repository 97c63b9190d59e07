namespace Undermaw;

/// <summary>An ability that the hero trains, with the perks that its three milestones grant.</summary>
public sealed class MyAbilityData : Asset
{
    public int id;

    [TextKey]
    public string aName = "";

    [TextKey]
    public string aDescription = "";
    public string[] effects = [];

    public Sprite? lv6PerkInctive;
    public Sprite? lv6PerkActive;
    public Sprite? lv6PerkSelected;
    public SceneObject? lv6Perk;

    public Sprite? lv13PerkInctive;
    public Sprite? lv13PerkActive;
    public Sprite? lv13PerkSelected;
    public SceneObject? lv13Perk;

    public Sprite? lv20PerkInctive;
    public Sprite? lv20PerkActive;
    public Sprite? lv20PerkSelected;
    public SceneObject? lv20Perk;
}
