/*
 * On initialization it charges the hero a configurable hit of damage, then ends those running
 * conditions whose flags are set; with no hero given, neither happens.
 */
namespace Undermaw;

/// <summary>Ends the hero's ailments at the price of a little health.</summary>
public sealed class MagicObject_CureStatusEffects : MagicObject
{
    public bool cureBurn = true;
    public bool curePoison = true;
    public bool cureCold = true;
    public bool cureStun = true;
    public bool cureShock = true;
    public float damage = 1;

    [TextKey]
    public string damageName = "Skill_CureStatusEffects_Name";

    public Color color = Color.Green;

    protected override void _Initialized(Player player)
    {
        var creature = player.Require<Creature>();
        creature.ApplyDamage(
            null,
            damage,
            color,
            damageName,
            absolute: false,
            changeWarningColor: true,
            playHitClip: false
        );
        // FindAll gathers the matches first, so ending one does not disturb the walk.
        foreach (var condition in creature.conditions.FindAll(Cures))
            condition.Inactivate();
    }

    /// <summary>
    /// The flag for the condition's id decides: with cureCold false, "COLD" runs on. An id outside
    /// these five is left alone.
    /// </summary>
    private bool Cures(CreatureCondition condition) =>
        condition.GetID() switch
        {
            "BURN" => cureBurn,
            "POISONED" => curePoison,
            "ELECTRICSHOCK" => cureShock,
            "COLD" => cureCold,
            "STUN" => cureStun,
            _ => false,
        };
}
