namespace Undermaw;

/// <summary>One of the three altars whose keys open the witch house.</summary>
// TODO: taking a key, and showing and saving that it is lit.
[Unplaced("the witch house")]
public sealed class WitchHousePortalAltar : InteractiveObject_F
{
    public bool IsActivated { get; private set; }

    public void Use() => Require<Animator>().SetTrigger("Use");

    public void Inactivated() => Require<Animator>().SetBool("Activated", false);
}
