namespace Undermaw;

/// <summary>Grows stronger with each counted hit in a fight.</summary>
// TODO: the ladle's rule, its template and its item
[Unplaced("the ladle's rule, its template and its item")]
public sealed class Weapon_Ladle : Weapon_AddOn
{
    public int currentPower;
}
