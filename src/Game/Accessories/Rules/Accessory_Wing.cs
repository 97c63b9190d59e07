namespace Undermaw;

/// <summary>Wings that keep the hero in the air for as long as they are worn.</summary>
public sealed class Accessory_Wing : ReversibleAccessory
{
    public string fly = "Flying";

    [Transient]
    public Animator? animator;

    protected override void Created() => animator = Get<Animator>();

    protected override void Shift(int sign)
    {
        Motor._controller.IgnoreOneWayPlatformCount += sign;
        if (sign > 0)
            Motor.BeginFlyMode();
        else
            Motor.EndFlyMode();
    }

    protected override void TickWorn() => animator.OrNull()?.SetBool(fly, Motor.IsFlyMode);
}
