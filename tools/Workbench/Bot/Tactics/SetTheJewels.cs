using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Sets each of the witch's jewels that the hero carries on the pedestal of its colour, which opens her gate.</summary>
public sealed class SetTheJewels(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    protected override bool Wants(InteractiveObject thing) =>
        thing is WitchHousePortalAltar altar
        && altar.type switch
        {
            WitchHousePortalAltar.EKeyType.PURPLE => Hero.run.HasWitchDiamond_Purple,
            WitchHousePortalAltar.EKeyType.RED => Hero.run.HasWitchDiamond_Red,
            _ => Hero.run.HasWitchDiamond_Green,
        };
}
