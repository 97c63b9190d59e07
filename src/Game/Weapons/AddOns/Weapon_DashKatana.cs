namespace Undermaw;

/// <summary>Swings faster with every dash through a foe.</summary>
// TODO: the katana's rule, its template and its item
[Unplaced("the katana's rule, its template and its item")]
public sealed class Weapon_DashKatana : Weapon_AddOn
{
    public List<float> attackSpeedRatio = [];
    public int dashStack;
    public int maxStack = 3;
}
