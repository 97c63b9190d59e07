namespace Undermaw;

/// <summary>Hits harder against whatever suffers from a condition: a chill, unless content says otherwise.</summary>
public sealed class Accessory_FrostChocker : HitAccessory
{
    public string targetCondition = "COLD";
    public int additionalDmgPercent = 30;

    public override string ToString() => Describe((":dmgPercent", additionalDmgPercent));

    protected override void OnHitTarget(Creature target, Creature.HitData hit)
    {
        if (!target.conditions.Exists(condition => condition.GetID() == targetCondition))
            return;
        hit.damage *= 1 + additionalDmgPercent / 100f;
        SoundManager.PlayFX(useClip);
    }
}
