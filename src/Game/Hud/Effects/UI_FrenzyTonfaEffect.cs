/*
 * Shows the length of the weapon's list of buff objects, read anew every frame; the description
 * takes its duration from the same weapon, or 0 without one.
 */
namespace Undermaw;

/// <summary>How many frenzies the tonfa has stacked.</summary>
public sealed class UI_FrenzyTonfaEffect : UI_AdditionalEffectIcon
{
    public required Text text;
    public Weapon_AddBuffOnHitTarget? Buff;

    public override string ToString_Description() =>
        I.Convert(base.ToString_Description(), ":time:", Figures.Write(Buff.OrNull()?.duration ?? 0));

    protected override void Tick()
    {
        base.Tick();
        if (Buff != null)
            text.ShowNumber(Buff.buffObjects.Count);
    }
}
