/*
 * Supplies the figures, picture and hit of a bleed, while the inherited OnFrame counts down and
 * calls DealTick, first in its opening frame and then about every 0.3 seconds.
 */
namespace Undermaw;

/// <summary>Bleeding: many small, quick wounds. Nothing is immune to it.</summary>
public sealed class CreatureCondition_Bleed()
    : DamagingCondition("Condition_Bleed_Name", damageTickTime: 0.3f, firstTickAfter: 0)
{
    public const string Id = "BLEED";

    private static readonly Color Blood = new(0.95f, 0.1f, 0.05f);

    protected override float BaseDamage => 1;

    public override string GetID() => Id;

    protected override SceneObject GetFX() => Resources.Load<SceneObject>("FX/Conditions/Bleed");

    /// <summary>
    /// Replaces the inherited tick, so the element's colour and tick sound are not used.
    /// </summary>
    protected override void DealTick() => Hurt(Blood, tintsWarning: false);
}
