/*
 * Adds the slot after base.Activate, which sets the buff that Eater reads, and removes it again on
 * inactivation unless the eater is gone.
 */
namespace Undermaw;

/// <summary>Gives one more accessory slot.</summary>
public sealed class FoodObject_Bibimbap : FoodObject
{
    public override void Activate(BuildBuff buff)
    {
        base.Activate(buff);
        Eater.run.AddAccessorySlot(false);
    }

    public override void Inactivate()
    {
        base.Inactivate();
        Eater.OrNull()?.run.RemoveAccessorySlot();
    }
}
