/*
 * Counts doses from 1 to 3 and reapplies one critical damage module with the count. Begin gives
 * the first dose itself, so a caller adds only the later ones.
 */
namespace Undermaw;

/// <summary>Raises critical damage, and further with each dose up to three.</summary>
public sealed class Skill_Buff_Syringe : Skill_BuffBasic
{
    private const float RatePerStack = 8;
    private const int MostStacks = 3;

    private readonly StatusModule_CriticalDamageRate statusModule = new(RatePerStack);

    public int CurrentStack { get; private set; }

    public void AddStack()
    {
        // Comes before the cap, so a fourth dose leaves the stack at 3 but still restarts the
        // duration.
        ResetDuration();
        CurrentStack = Math.Min(CurrentStack + 1, MostStacks);
        statusModule.Reapply(CurrentStack);
    }

    protected override void Begin()
    {
        statusModule.Initialize(owner);
        AddStack();
    }

    protected override void End() => statusModule.RemoveEffect();
}
