namespace Undermaw;

/// <summary>Makes each new room work off more satiety.</summary>
public sealed class FoodObject_SmokedSalmon : FoodObject
{
    public override void Activate(BuildBuff buff)
    {
        base.Activate(buff);
        Eater.run.satiety_MoveBonus++;
    }

    public override void Inactivate()
    {
        base.Inactivate();
        Eater.run.satiety_MoveBonus--;
    }
}
