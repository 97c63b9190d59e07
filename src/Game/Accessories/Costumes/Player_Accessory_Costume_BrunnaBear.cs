/*
 * Rage is one number that moves between two modes. In the calm mode hits and kills raise it
 * through AddRage, and TickWorn cools it after a quiet spell; on reaching maxRage, AddRage turns
 * on the mode, the animation and both speed modules. In the rage mode gains are ignored and
 * TickWorn only burns it, turning all of that off again at zero. Only the number is saved, not the
 * mode.
 */
using System.Globalization;

namespace Undermaw;

/// <summary>Blows fill a rage; a full rage makes the bear fast and furious until it has burnt away.</summary>
public sealed class Player_Accessory_Costume_BrunnaBear : ReversibleAccessory
{
    private const string RageParameter = "RageMode";
    private const float RagePerDamage = 0.125f;
    private const float MostRagePerHit = 8;
    private const float RagePerKill = 2;
    private const float RageBurntPerSecond = 10;
    private const float RageLostPerSecondAtRest = 1;
    private const float RageMoveSpeed = 50;
    private const float RageAttackSpeed = 100;

    public float maxRage = 100;
    public required UI_BrunnaBearEffect brunnaBearEffectPrefab;

    /// <summary>Four quiet seconds after the last gain, the rage starts to cool.</summary>
    public Timer rageTimer = new(4, resetOnTime: false, activeOnce: false);

    [Transient]
    public bool isOnRageMode;

    [Transient]
    public float rage;

    [Transient]
    public StatusModule? attackSpeed,
        speed;

    [Transient]
    public UI_BrunnaBearEffect? brunnaBearEffect;

    /// <summary>What shows the rage; without one, the costume's own animator.</summary>
    public Animator? bearCostumeAnimator;

    public override bool CanSave => true;

    public override string GetSaveData() => rage.ToString(CultureInfo.InvariantCulture);

    public override bool SetSaveData(string data)
    {
        // The invariant culture matches GetSaveData, so a decimal point reads back the same under
        // any system language. Text that is no number leaves the rage as it was.
        if (!float.TryParse(data, NumberStyles.Float, CultureInfo.InvariantCulture, out var saved))
            return false;
        rage = saved;
        return true;
    }

    public void AddRage(float value)
    {
        // Blows struck during a rage neither prolong it nor restart the cooling timer.
        if (isOnRageMode)
            return;
        rage += value;
        // The overshoot is kept, so 105 burns a little longer than 100.
        if (rage >= maxRage)
        {
            isOnRageMode = true;
            bearCostumeAnimator.OrNull()?.SetBool(RageParameter, true);
            speed?.ApplyEffect();
            attackSpeed?.ApplyEffect();
        }
        rageTimer.SetTimer(0);
    }

    protected override void Attach()
    {
        if (bearCostumeAnimator == null)
            bearCostumeAnimator = GetInParent<Animator>();
        Wearer.onHitTargetDelegate += OnHitTarget;
        Wearer.onKillTargetDelegate += OnKillTarget;
        speed = Bind(new StatusModule_MoveSpeed(RageMoveSpeed));
        attackSpeed = Bind(new StatusModule_AttackSpeed(RageAttackSpeed));
        ShowIcon(
            brunnaBearEffectPrefab,
            icon =>
            {
                icon.brunnaBear = this;
                brunnaBearEffect = icon;
            }
        );
    }

    protected override void Detach()
    {
        Wearer.onHitTargetDelegate -= OnHitTarget;
        Wearer.onKillTargetDelegate -= OnKillTarget;
        // The animator may outlast the worn costume, so its flag is lowered here. The rage number
        // itself is kept.
        if (isOnRageMode)
            bearCostumeAnimator.OrNull()?.SetBool(RageParameter, false);
        isOnRageMode = false;
    }

    protected override void TickWorn()
    {
        if (isOnRageMode)
        {
            // A rage begun at 100 burns 10 a second and so lasts ten seconds.
            rage -= RageBurntPerSecond * Clock.Delta;
            if (rage > 0)
                return;
            rage = 0;
            isOnRageMode = false;
            bearCostumeAnimator.OrNull()?.SetBool(RageParameter, false);
            speed?.RemoveEffect();
            attackSpeed?.RemoveEffect();
        }
        else if (rageTimer.Update(Clock.Delta))
            rage = MathF.Max(0, rage - RageLostPerSecondAtRest * Clock.Delta);
    }

    /// <summary>
    /// A hit for 40 gives 5 rage; from 64 damage upwards it gives the full 8.
    /// </summary>
    private void OnHitTarget(Creature target, Creature.HitData hit) =>
        AddRage(MathF.Min(hit.damage * RagePerDamage, MostRagePerHit));

    private void OnKillTarget(Creature target) => AddRage(RagePerKill);
}
