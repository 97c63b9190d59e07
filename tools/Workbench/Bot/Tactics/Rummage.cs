namespace Undermaw.Workbench;

/// <summary>Opens chests, frees captives and pulls levers.</summary>
public sealed class Rummage(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    protected override bool Wants(InteractiveObject thing) => thing is Chest or NPC_Rescuable or LeverBase;
}
