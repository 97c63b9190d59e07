namespace Undermaw;

// TODO: buying and selling.
/// <summary>A shop's wares.</summary>
public sealed class UI_ShopPanel : UI_BasicPanel
{
    public enum Type
    {
        IN_TOWN,
        IN_DUNGEON,
    }

    public Type currentType;
}
