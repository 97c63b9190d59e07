namespace Undermaw;

/// <summary>The orb that writhes over the witch while her worms pour out, and flares before each group.</summary>
public sealed class WitchHouseMagicBall_ZigZag : WitchHouseMagicBall_Support
{
    private const string ActionTypeInt = "ActionType";
    private const string ActionTrigger = "Action";

    protected override void Started()
    {
        animator.OrNull()?.SetInt(ActionTypeInt, 1);
        animator.OrNull()?.SetTrigger(ActionTrigger);
    }
}
