namespace Undermaw;

/// <summary>Shows how much of its shield a creature has left.</summary>
public sealed class UI_CreatureShieldBar : Component
{
    public required Image valueImage;
    public Creature? target;

    protected override void Tick()
    {
        if (target != null)
            valueImage.fillAmount = Maths.Ratio(target.status.shield, target.status.maxShield);
    }
}
