namespace Undermaw;

/// <summary>Gives one more life, which is never taken back.</summary>
public sealed class FoodObject_MinotaurSteak : FoodObject
{
    public override void Activate(BuildBuff buff)
    {
        base.Activate(buff);
        Eater.minotaurLife++;
    }
}
