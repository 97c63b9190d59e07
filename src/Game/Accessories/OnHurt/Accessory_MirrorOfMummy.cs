namespace Undermaw;

/// <summary>Poisons any enemy that attacks the hero.</summary>
public sealed class Accessory_MirrorOfMummy : HurtAccessory
{
    protected override void BeHit(Creature? hitter, Creature.HitData hit)
    {
        if (hitter != null && hitter.SceneObject.Tag == Tags.Enemy)
            hitter.ApplyConditions(Wearer, applyPoison: true);
    }
}
