using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Home after the witch's fall, goes to the manor's steward, whose talk is then the manor's farewell.</summary>
public sealed class HearTheSteward(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    public override IEnumerable<Beat>? Propose() =>
        IsInTown && IsInControl && WitchEnd.IsDue && Find<NPC_Vuzura>() is { } steward && IsOnOffer(steward)
            ? Use(steward)
            : null;

    protected override bool Wants(InteractiveObject thing) => thing is NPC_Vuzura && WitchEnd.IsDue;
}
