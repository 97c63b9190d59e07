namespace Undermaw;

/// <summary>Heals the hero once when his health runs low, and breaks doing it.</summary>
public sealed class Accessory_ChintamaniStone : ReversibleAccessory
{
    private const string BrokeNarration = "UI_Narration_ChintamaniStoneBroke";
    private const float NarrationSeconds = 3;

    public float recoveryCheckHP = 10;
    public float recoveryHP = 30;
    public AudioClip? activeSound;

    [Transient]
    public bool isActive = true;

    public override string ToString() => Describe((":hp:", recoveryCheckHP), (":recoveryhp:", recoveryHP));

    protected override void LateTick()
    {
        if (!IsAttached || !isActive || !Wearer.IsAlive)
            return;
        var most = Wearer.status.GetMAXHP();
        var health = Wearer.status.hp;
        // A hero with less health than the mark would never reach it, so any wound sets the stone off.
        var isLow =
            most >= recoveryCheckHP
                ? health < recoveryCheckHP
                : MathF.Round(health, MidpointRounding.ToEven) < MathF.Round(most, MidpointRounding.ToEven);
        if (isLow)
            HitProc();
    }

    public void HitProc()
    {
        isActive = false;
        SoundManager.PlayFX(activeSound);
        Wearer.Heal(recoveryHP);
        if (UIManager.Exists)
            UIManager.Instance.Narration(I._(BrokeNarration), NarrationSeconds);
        // Through the hero, so that a set that the stone completed comes apart with it.
        if (InventoryIndex >= 0)
            player.run.ConsumeAccessory(InventoryIndex);
    }
}
