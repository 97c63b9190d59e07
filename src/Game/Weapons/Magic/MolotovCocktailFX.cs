namespace Undermaw;

/// <summary>One flame of a spilt bottle: it sets alight and hurts the first creatures that it touches, then only burns.</summary>
public sealed class MolotovCocktailFX : Component
{
    private const float BurnSeconds = 5;

    public float radius = 0.5f;

    private Bullet? owner;
    private bool triggered;

    public void SetOwner(Bullet? bullet) => owner = bullet;

    protected override void Tick()
    {
        if (triggered)
            return;
        foreach (var creature in Strikes.Touching(Position, radius, GameLayers.Enemy | GameLayers.Prop))
        {
            var thrower = owner.OrNull()?.Owner;
            creature.AddCondition<CreatureCondition_Burn>(thrower, BurnSeconds);
            creature.Hit(thrower, owner.OrNull()?.damage ?? 0, Vector2.Zero, Vector2.Zero, "");
            triggered = true;
        }
    }
}
