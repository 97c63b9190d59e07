/*
 * Adds coinBonus to the run's total while active and subtracts it afterwards, rather than setting
 * the total, so that other bonuses are kept.
 */
namespace Undermaw;

/// <summary>Makes every coin worth more.</summary>
public sealed class FoodObject_GoldBonus : FoodObject
{
    public int coinBonus = 4;

    public override void Activate(BuildBuff buff)
    {
        base.Activate(buff);
        Eater.run.coinBonus += coinBonus;
    }

    public override void Inactivate()
    {
        base.Inactivate();
        Eater.run.coinBonus -= coinBonus;
    }

    public override string ToString() => I.Convert(base.ToString(), ":coin:", $"{coinBonus}");
}
