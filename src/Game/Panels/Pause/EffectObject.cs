namespace Undermaw;

/// <summary>What an accessory's effect is called and looks like.</summary>
public sealed class EffectObject(Sprite? icon, string title, string effect, Player_Accessory? accessoryObject)
{
    public Sprite? icon = icon;
    public string title = title;
    public string effect = effect;
    public Player_Accessory? accessoryObject = accessoryObject;
    public UI_EffectIcon? effectIconObject;
}
