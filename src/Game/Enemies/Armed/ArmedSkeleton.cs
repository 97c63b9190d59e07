namespace Undermaw;

/// <summary>
/// A skeleton with the one weapon that it was given. Idle, it keeps watch; every change of state starts its cadence
/// afresh.
/// </summary>
public abstract class ArmedSkeleton : ArmedEnemy
{
    public required MyWeaponData handItem;

    protected override MyWeaponData ChooseWeapon() => handItem;

    protected override void OnStateChanged(State state)
    {
        base.OnStateChanged(state);
        actionTimer = 0;
    }

    protected override void OnIdle()
    {
        base.OnIdle();
        LookAbout();
    }
}
