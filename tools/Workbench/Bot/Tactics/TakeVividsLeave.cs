using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Talks to Vivid where she waits after the hard ring's last fight, and so goes home with the rush won.</summary>
public sealed class TakeVividsLeave(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    protected override bool Wants(InteractiveObject thing) => thing is NPC_Vivid_BossRushEnd;
}
