namespace Undermaw;

/// <summary>Lets the hero keep more of his gold when he falls.</summary>
public sealed class Accessory_AddTownGold : ReversibleAccessory
{
    public int additionalGoldAmount = 4000;

    public override string ToString() => Describe((":gold:", additionalGoldAmount));

    protected override void Shift(int sign) => player.run.additionalGoldOnDie += sign * additionalGoldAmount;
}
