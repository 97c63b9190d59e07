namespace Undermaw;

/// <summary>Counts its blows, and the last of a round shakes the ground.</summary>
// TODO: the hammer's rule, its template and its item
[Unplaced("the hammer's rule, its template and its item")]
public sealed class Weapon_GolemHammer : Weapon_AddOn
{
    public int attackCount;
    public int maxAttackCount = 4;
}
