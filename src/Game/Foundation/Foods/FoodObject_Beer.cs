/*
 * Runs a cycle of ready, burst and recharge that starts when the eater swaps weapons. The state
 * lies in two places: isReady, and whether Module is applied. AddPower applies the module and
 * clears isReady; Tick then runs duration, removes the module, runs cooldown and sets isReady
 * again. With the default timers that is 10 of burst and then 50 of recharge. ShowState passes
 * each change on to the icon, if there is one.
 */
namespace Undermaw;

/// <summary>Swapping weapons gives a burst of power, which then has to recharge.</summary>
public sealed class FoodObject_Beer : FoodObject
{
    private static readonly Vector2 EffectOffset = new(0, 0.5f);

    public Timer cooldown = new(50);
    public Timer duration = new(10);
    public int addPower = 30;
    public UI_BeerEffect? beerEffectPrefab;
    public SceneObject? fxPrefab;

    private UI_BeerEffect? beerEffectObject;

    public bool isReady { get; private set; } = true;

    public StatusModule? Module { get; private set; }

    private bool IsBurstRunning => Module is { Applied: true };

    public override void Activate(BuildBuff buff)
    {
        // The module and isReady must be set before base.Activate, which creates the icon and
        // shows their state at once. Eater works only after that call, hence the buff parameter
        // here.
        Module = new StatusModule_Power(addPower);
        Module.Initialize(buff.Player._creature);
        buff.Player.swapDelegate += AddPower;
        isReady = true;
        base.Activate(buff);
    }

    public override void Inactivate()
    {
        base.Inactivate();
        Eater.swapDelegate -= AddPower;
        Module?.RemoveEffect();
        isReady = false;
    }

    public override void ActivateEffectIcon()
    {
        // BuildBuff can ask for the icon repeatedly; an existing one is kept, so there are never
        // two.
        if (beerEffectObject != null || beerEffectPrefab == null || !UIManager.Exists)
            return;
        var zone = UIManager.Instance.GetAdditionalEffectsZone();
        beerEffectObject = Scene.Spawn(beerEffectPrefab, zone.SceneObject);
        beerEffectObject.beer = this;
        ShowState();
        zone.SetIcon(Eater, beerEffectObject);
    }

    public override void InactivateEffectIcon()
    {
        beerEffectObject.OrNull()?.SceneObject.Destroy();
        beerEffectObject = null;
    }

    public override string ToString() =>
        I.Convert(
            I.Convert(I.Convert(base.ToString(), ":power:", $"{addPower}"), ":duration:", Units.Seconds(duration.time)),
            ":cooldown:",
            Units.Seconds(cooldown.time)
        );

    protected override void Tick()
    {
        if (isReady || !(IsBurstRunning ? duration : cooldown).Update(Clock.Delta))
            return;
        // Must come before RemoveEffect, which ends the burst that IsBurstRunning reports. The end
        // of a burst thus leaves isReady false, and the end of the recharge makes it true.
        isReady = !IsBurstRunning;
        Module?.RemoveEffect();
        ShowState();
    }

    private void AddPower(int weaponIndex)
    {
        if (!isReady)
            return;
        Module?.ApplyEffect();
        isReady = false;
        ShowState();
        if (fxPrefab != null)
            Scene.Spawn(fxPrefab, Eater.Position + EffectOffset, rotation: 0);
    }

    private void ShowState()
    {
        if (beerEffectObject == null)
            return;
        if (IsBurstRunning)
            beerEffectObject.OnActivateModule();
        else
            beerEffectObject.OnInactivatedModule();
        // A finished recharge calls both OnInactivatedModule and OnCharged; a finished burst calls
        // only the first.
        if (isReady)
            beerEffectObject.OnCharged();
    }
}
