namespace Undermaw;

/// <summary>
/// Springs that bounce the hero whenever he touches ground. The longer he stays in the air, the harder his blows, up
/// to half again.
/// </summary>
public sealed class Accessory_SpringShoes : ReversibleAccessory
{
    private const float SecondsToFull = 6;
    private const float MostRatio = 1.5f;

    public UI_SpringShoesEffect? uiEffectPrefab;

    /// <summary>The factor of the next blow.</summary>
    [Transient]
    public float additionalDamageRatio = 1;

    /// <summary>At most one bounce in this long. Once due it stays due until a bounce sets it back.</summary>
    public Timer cooldownTimer = new(0.2f, resetOnTime: false, activeOnce: false);

    protected override void Attach()
    {
        Wearer.onHitTargetDelegate += OnHitTarget;
        if (uiEffectPrefab != null)
            ShowIcon(uiEffectPrefab, icon => icon.spring = this);
    }

    protected override void Detach()
    {
        Wearer.onHitTargetDelegate -= OnHitTarget;
        additionalDamageRatio = 1;
    }

    public void OnHitTarget(Creature target, Creature.HitData hit) => hit.damage *= additionalDamageRatio;

    protected override void TickWorn() =>
        additionalDamageRatio = Motor.IsGrounded
            ? 1
            : MathF.Min(additionalDamageRatio + Clock.Delta / SecondsToFull, MostRatio);

    protected override void LateTick()
    {
        if (!IsAttached || !cooldownTimer.Update(Clock.Delta))
            return;
        var grounded = Motor.IsGrounded;
        var panelOpen = UIManager.Exists && UIManager.Instance.GUIOpened;
        if (!panelOpen && Motor._controller.collisions.belowOneWay && player.lastInput.Y < 0)
            Bounce(Motor.DownJump);
        else if (grounded)
            Bounce(Motor.Jump);
    }

    private void Bounce(Action how)
    {
        how();
        SoundManager.PlayFX(useClip);
        cooldownTimer.timer = 0;
    }
}
