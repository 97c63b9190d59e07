namespace Undermaw;

/// <summary>A label that keeps showing one of the hero's numbers.</summary>
public abstract class HeroCounter : Component
{
    public required Text valueText;

    protected abstract int Count(Player hero);

    protected override void LateTick()
    {
        var hero = Party.Hero;
        if (hero != null)
            valueText.ShowNumber(Count(hero));
    }
}
