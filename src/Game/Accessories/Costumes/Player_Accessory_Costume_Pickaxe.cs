/*
 * Each successful dash attack raises a count, and the dash restore module is applied afresh at
 * that count, while the icon shows the sum in percent. LateTick watches the motor's contacts and
 * drops the whole count at once on landing. The icon is optional: without a prefab or a UIManager
 * the bonus works the same, which is why each use of it is checked.
 */
namespace Undermaw;

/// <summary>Dashing through foes in the air quickens the dash's recharge, until the hero touches ground or wall.</summary>
public sealed class Player_Accessory_Costume_Pickaxe : ReversibleAccessory
{
    private const string NoBonus = "-";

    public int maxCount = 5;
    public int dashBonusPercent = 15;
    public UI_PickaxeEffect? effectPrefab;

    [Transient]
    public Vector2 dashDirection;

    [Transient]
    public int stacked;

    [Transient]
    public StatusModule? module;

    [Transient]
    public UI_PickaxeEffect? effectObject;

    public override string ToString() => Describe((":add:", dashBonusPercent), (":max:", dashBonusPercent * maxCount));

    public void OnDash() => dashDirection = Motor.velocity;

    public void OnDashAttack()
    {
        if (module == null)
            return;
        // With the defaults, three hits show +45 and the fifth reaches +75; later hits apply the
        // same count again.
        stacked = Math.Min(stacked + 1, maxCount);
        module.Reapply(stacked);
        if (effectObject != null)
            effectObject.dashValueText.text = $"+{stacked * dashBonusPercent}";
    }

    public void ClearDashStack()
    {
        // LateTick calls this in every step on the ground, so it leaves early when there is
        // nothing to clear. The count alone is not enough to tell, since Attach reapplies the
        // module at a count of 0.
        if (stacked == 0 && module is { Applied: false })
            return;
        stacked = 0;
        module?.RemoveEffect();
        module?.ClearAmplifyEffect();
        if (effectObject != null)
            effectObject.dashValueText.text = NoBonus;
    }

    protected override void Attach()
    {
        module = Bind(new StatusModule_DashRestoreSpeed(dashBonusPercent));
        module.Reapply(0);
        stacked = 0;
        Motor.dashDelegate += OnDash;
        player._dashAttackModule.onSuccessDashAttack += OnDashAttack;
        // Its bonus is shown by the number alone, so it is put among the effects without an announcement.
        if (effectPrefab != null && UIManager.Exists)
        {
            effectObject = Scene.Spawn(effectPrefab, UIManager.Instance.GetAdditionalEffectsZone().SceneObject);
            effectObject.dashValueText.text = NoBonus;
        }
    }

    /// <summary>
    /// Adds to a running count instead of setting it, so that another source of the tackle keeps
    /// its own share.
    /// </summary>
    protected override void Shift(int sign) => player._dashAttackModule.isTackle += sign;

    protected override void Detach()
    {
        Motor.dashDelegate -= OnDash;
        player._dashAttackModule.onSuccessDashAttack -= OnDashAttack;
        effectObject.OrNull()?.SceneObject.Destroy();
        effectObject = null;
    }

    protected override void LateTick()
    {
        if (!IsAttached || player == null)
            return;
        var touching = Motor._controller.collisions;
        // In fly mode a touch on any side ends the stack; otherwise only standing on the ground
        // does, and a wall does not.
        if (Motor.IsFlyMode ? touching.above || touching.below || touching.left || touching.right : Motor.IsGrounded)
            ClearDashStack();
    }
}
