/*
 * Adds one to the hand's preventDashAttack count at activation and takes it back at inactivation;
 * the flag pairs the two, so a repeated call cannot count twice.
 */
namespace Undermaw;

/// <summary>While this weapon is drawn, a dash does not strike.</summary>
public sealed class Weapon_PreventDashAttack : Weapon_AddOn
{
    [Transient]
    private bool a;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (a)
            return;
        hand.preventDashAttack++;
        a = true;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (!a)
            return;
        hand.preventDashAttack--;
        a = false;
    }
}
