namespace Undermaw;

/// <summary>Strikes harder with every dash through a foe.</summary>
// TODO: the katana's rule, its template and its item
[Unplaced("the katana's rule, its template and its item")]
public sealed class Weapon_PowerKatana : Weapon_AddOn
{
    public List<float> powerRatio = [];
    public int dashStack;
}
