namespace Undermaw;

/// <summary>Gathers power with every hit, up to its most.</summary>
// TODO: the spear's rule, its template and its item
[Unplaced("the spear's rule, its template and its item")]
public sealed class Weapon_BambooSpear : Weapon_AddOn
{
    public int maxPower = 30;
}
