namespace Undermaw;

/// <summary>Cleared rooms leave a reward more often.</summary>
public sealed class Accessory_FortuneCookie : ReversibleAccessory
{
    public int fortune = 15;

    public override string ToString() => Describe((":fortune:", fortune));

    protected override void Shift(int sign) => player.run.fortune += sign * fortune;
}
