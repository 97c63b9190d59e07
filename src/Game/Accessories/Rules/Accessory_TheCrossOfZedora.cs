namespace Undermaw;

/// <summary>Each fight begins with a shield that stops one blow outright.</summary>
public sealed class Accessory_TheCrossOfZedora : ReversibleAccessory
{
    /// <summary>Shields that blows have spent. Nothing counts them yet, so an unspent shield outlasts its fight.</summary>
    [Transient]
    public int shieldUsed;

    protected override void Attach()
    {
        Wearer.onStartBattle += OnStartBattle;
        Wearer.onEndBattle += OnEndBattle;
    }

    protected override void Detach()
    {
        Wearer.onStartBattle -= OnStartBattle;
        Wearer.onEndBattle -= OnEndBattle;
    }

    public void OnStartBattle(Creature fighter)
    {
        Log.Info("Cross of Zedora: a shield for the fight");
        Wearer.status.tempSuperShield++;
        SoundManager.PlayFX(useClip);
    }

    public void OnEndBattle(Creature fighter)
    {
        if (shieldUsed-- > 0)
            Wearer.status.tempSuperShield--;
    }

    public void OnBlockByZedoraShield(Creature creature, int shields) => shieldUsed++;
}
