/*
 * Binds a power module on attaching and switches it, together with its effect object, from the
 * wearer's kill event. Each kill of a real creature sets the timer back to zero, and TickWorn
 * switches both off once the timer fires.
 */
namespace Undermaw;

/// <summary>A kill brings more power for a while.</summary>
public sealed class Perk_Adrenaline : ReversibleAccessory
{
    private const int Power = 10;

    public Timer powerTimer = new(15);

    /// <summary>A child, shown while the power lasts.</summary>
    public required SceneObject fxObject;

    private StatusModule statusModule = null!;

    public override string ToString() => Describe((":n:", powerTimer.time), (":power:", Power));

    protected override void Attach()
    {
        statusModule = Bind(new StatusModule_Power(Power));
        Wearer.onKillTargetDelegate += OnKillEnemy;
    }

    protected override void Detach() => Wearer.onKillTargetDelegate -= OnKillEnemy;

    protected override void TickWorn()
    {
        // Applied is tested first, so the timer runs only while the power lasts.
        if (statusModule.Applied && powerTimer.Update(Clock.Delta))
            SetRushing(false);
    }

    private void OnKillEnemy(Creature dead)
    {
        if (!dead.isRealCreature)
            return;
        // Asked before SetRushing, so a kill that only prolongs the power makes no sound.
        if (!statusModule.Applied)
            SoundManager.PlayFX(useClip);
        powerTimer.SetTimer(0);
        SetRushing(true);
    }

    private void SetRushing(bool isRushing)
    {
        statusModule.SetApplied(isRushing);
        fxObject.SetActive(isRushing);
    }
}
