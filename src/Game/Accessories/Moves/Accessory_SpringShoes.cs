namespace Undermaw;

/// <summary>Strikes harder after a long fall.</summary>
// TODO: the shoes' rule, its template and its item
[Unplaced("the shoes' rule, its template and its item")]
public sealed class Accessory_SpringShoes : Player_Accessory
{
    public float additionalDamageRatio = 1;
}
