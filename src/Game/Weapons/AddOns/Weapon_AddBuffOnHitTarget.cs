namespace Undermaw;

/// <summary>Stacks a frenzy on its wielder with each hit.</summary>
// TODO: the tonfa's rule, its template and its item
[Unplaced("the tonfa's rule, its template and its item")]
public sealed class Weapon_AddBuffOnHitTarget : Weapon_AddOn
{
    public List<SceneObject> buffObjects = [];
    public float duration = 3;
}
