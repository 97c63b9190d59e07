namespace Undermaw;

/// <summary>Something that a captive does to help in a fight.</summary>
public abstract class NPC_Cooperation : Component
{
    protected NPC_Rescuable Captive => Require<NPC_Rescuable>();
}
