namespace Undermaw;

/// <summary>A fighter on the hero's side who follows them and fights with the weapon that it is given.</summary>
// TODO: the mercenary's following, fighting and reviving, and its template
[Unplaced("the mercenary")]
public sealed class AI_Mercenary : Component
{
    [Transient]
    public Creature _creature = null!;

    [Transient]
    public CharacterController2D _controller = null!;

    // TODO: follow moveTarget and arm the mercenary with mainWeapon.
    public void Initialize(SceneObject? moveTarget, MyWeaponData? mainWeapon) { }

    protected override void Created()
    {
        _creature = Require<Creature>();
        _controller = Require<CharacterController2D>();
    }
}
