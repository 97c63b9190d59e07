using static Undermaw.Creature.HitData;

namespace Undermaw;

// How an attack becomes damage. Items and perks hook in through the delegates, and rely on their order.
public sealed partial class Creature
{
    private const float MinDamage = 1;
    private const float MaxResistPercent = 75;
    private const float MinEvasionRoll = 0.001f;

    /// <summary>Switches off its own toughness and defence.</summary>
    public bool ignoreDefense;

    /// <summary>Enables the dodges counted by <see cref="RemainingAbsoluteDodge"/>.</summary>
    public bool canUseAbsolusteDodge;
    public SceneObject? absoluteDodgeObject;

    /// <summary>A temporary super shield absorbed a whole hit. Gives the charges left.</summary>
    public Action<Creature, int>? onBlockByZedoraShield;

    /// <summary>A super shield absorbed a whole hit. Gives the charges left.</summary>
    public Action<Creature, int>? onBlockBySuperShield;

    /// <summary>It is being hit, and has not yet tried to dodge. Gives the hitter.</summary>
    public Action<Creature?, HitData>? beHitDelegate;

    /// <summary>It is hitting a target, straight after the target's <see cref="beHitDelegate"/>.</summary>
    public Action<Creature, HitData>? onHitTargetDelegate;

    /// <summary>Its hit has landed, and defence and the critical bonus are counted.</summary>
    public Action<Creature, HitData>? onHitTargetDelegate_Phase2;

    /// <summary>Its hit is about to reach the target's shield and health: the last chance to change it.</summary>
    public Action<Creature, HitData>? attackTargetDelegate;

    /// <summary>A hit took its last health. Giving some back here prevents the death.</summary>
    public Action<Creature?, HitData>? lastHitDelegate;

    /// <summary>It has taken a hit and lives.</summary>
    public Action<Creature?, HitData>? beHitDelegate_after;

    [Data]
    private int remainingAbsoluteDodge = 1;

    /// <summary>Dodges that cannot fail. <see cref="absoluteDodgeObject"/> is shown while any are left.</summary>
    public int RemainingAbsoluteDodge
    {
        get => remainingAbsoluteDodge;
        set
        {
            remainingAbsoluteDodge = value;
            absoluteDodgeObject.OrNull()?.SetActive(value > 0);
        }
    }

    private bool IsDeadPlayer => isDie && HasTag(Tags.Player);

    private bool IsOutOfLives => IsDeadPlayer && player != null && player.life < 1 && player.minotaurLife < 1;

    /// <summary>Resolves an attack on this creature.</summary>
    /// <returns>Whether it landed: false when it was ignored, absorbed whole, evaded or blocked.</returns>
    public bool Hit(
        Creature? hitter,
        float damage,
        Vector2 attVelocity = default,
        Vector2 hitPoint = default,
        string? hitterName = null,
        ForceMode forceMode = ForceMode.Force,
        HitType hitType = HitType.MELEE,
        AttackFromType fromType = AttackFromType.NONE,
        Bullet? bulletObject = null,
        int trueDamage = 0,
        bool isMainWeapon = false,
        float customIgnoreDefense = 0
    )
    {
        hitter = hitter.OrNull();
        if (!CanBeHitBy(hitter))
        {
            if (!isDie && hitOnlyInvincible > 0)
                ShowImmune(hitter);
            return false;
        }
        if (TrySpendSuperShield())
            return false;
        if (IsInvincible())
        {
            ShowImmune(hitter);
            return false;
        }

        shieldRegenTimer = 0;
        var hit = new HitData
        {
            damage = damage,
            trueDamage = trueDamage,
            attVelocity = attVelocity,
            hitType = hitType,
            attackFromType = fromType,
            bulletObject = bulletObject,
            isMainWeapon = isMainWeapon,
        };
        Prepare(hit, hitter);
        beHitDelegate?.Invoke(hitter, hit);
        hitter.OrNull()?.onHitTargetDelegate?.Invoke(this, hit);
        if (TryAbsoluteDodge() || TryEvade(hit) || TryBlock(hit))
            return false;

        ApplyConditions(hitter, hit.applyBurn, hit.applyPoison, hit.applyShock, hit.applyStun, hit.applyChill);
        KnockBack(hit.attVelocity, forceMode);
        SettleDamage(hit, hitter, customIgnoreDefense, isHarmless: damage == 0);
        if (hit.successAttack)
        {
            Suffer(hit, hitter, Blame(hitter, hitterName));
            if (isDie)
                LeaveCorpse(attVelocity);
            ShowHit(hit, hitter);
        }
        BeginPostHitWindow();
        return true;
    }

    /// <summary>Hurts without dodge, defence, shield or subscribers, as conditions and traps do.</summary>
    /// <param name="absolute">Hurts even when the hitter is a dead hero.</param>
    public void ApplyDamage(
        Creature? hitter,
        float damage,
        Color color,
        string? hitterName = null,
        bool absolute = false,
        bool changeWarningColor = false,
        bool playHitClip = true
    )
    {
        if (isDie || IsInvincible() || (!absolute && hitter != null && hitter.IsDeadPlayer))
            return;

        if (damage != 0 && LoseHealth(MathF.Max(damage, MinDamage)))
            Die(hitter, Blame(hitter, hitterName));

        Flash();
        if (isQuietdeath)
            return;
        WarnPlayers(changeWarningColor ? color : Color.Red);
        ShowDamageNumber(hitter, damage, isCritical: false, color, color);
        if (playHitClip)
            SoundManager.PlayFX(hitClip);
    }

    private bool CanBeHitBy(Creature? hitter) =>
        !isDie && hitOnlyInvincible <= 0 && (hitter == null || !hitter.IsOutOfLives);

    private bool TrySpendSuperShield() =>
        TrySpend(ref status.tempSuperShield, onBlockByZedoraShield)
        || TrySpend(ref status.superShield, onBlockBySuperShield);

    private bool TrySpend(ref int charges, Action<Creature, int>? onSpent)
    {
        if (charges < 1)
            return false;
        charges--;
        onSpent?.Invoke(this, charges);
        return true;
    }

    /// <summary>Fills in what both sides bring to the hit.</summary>
    private void Prepare(HitData hit, Creature? hitter)
    {
        if (hitter != null)
        {
            var fromGold = hitter.GoldBonusPercent() / 100f * hit.damage;
            hit.damage = hitter.GetFinalDamage(hit.damage, hit.attackFromType) + fromGold;
            hit.isCriticalAttack = hitter.RollCritical();
        }
        hit.damageResist = status.toughness + DefenseAgainst(hit.damage);
        hit.block = status.block;
        hit.evasion = status.evasion;
        if (hitter == null)
            return;

        AddOnHitEffects(hit, hitter);
        // Rolled before the dodge, so even a blocked hit can draw blood.
        if (hitter.status.bleedPower > Rng.Range(0, 100))
            AddCondition<CreatureCondition_Bleed>(hitter, BleedTime);
    }

    private void AddOnHitEffects(HitData hit, Creature hitter)
    {
        var attack = hitter.status;

        // The players' powers belong to their weapons. A dash or a spell carries only what is guaranteed.
        if (hit.attackFromType != AttackFromType.FROM_WEAPON && hitter.IsPartyMember)
        {
            hit.applyBurn = Takes(attack.absoluteBurn, status.immuneBurn);
            hit.applyPoison = Takes(attack.absolutePoison, status.immunePoison);
            return;
        }

        hit.trueDamage += attack.additionalTrueDamage;
        hit.applyBurn = Takes(attack.burnPower, status.immuneBurn);
        hit.applyPoison = Takes(attack.poisonPower, status.immunePoison);
        hit.applyShock = Takes(attack.shockPower, status.immuneShock);
        hit.applyStun = Takes(attack.stunPower, status.immuneStun);
        hit.applyChill = Takes(attack.chillPower, status.immuneChill);

        static bool Takes(float power, int immunity) => power > Status.ConditionThreshold && immunity < 1;
    }

    private bool TryAbsoluteDodge()
    {
        if (!canUseAbsolusteDodge || RemainingAbsoluteDodge <= 0)
            return false;
        ShowEvade(absoluteEvadeClip);
        RemainingAbsoluteDodge--;
        BeginPostHitWindow();
        return true;
    }

    private bool TryEvade(HitData hit)
    {
        var evaded = hit.evasion > 0 && Rng.Range(MinEvasionRoll, 1f) <= GetEvasionValue(hit.evasion);
        if (evaded)
            ShowEvade(evadeClip);
        return evaded;
    }

    private bool TryBlock(HitData hit)
    {
        var blocked = hit.block > 0 && Rng.Range(0f, 100f) <= GetBlockValue(hit.block);
        if (blocked)
            ShowBlock();
        return blocked;
    }

    private void KnockBack(Vector2 velocity, ForceMode mode)
    {
        _rigidbody2D.OrNull()?.AddImpulse(velocity);
        _controller2D.OrNull()?.AddForce(velocity, mode);
    }

    /// <summary>Works out what a landed hit is finally worth.</summary>
    private void SettleDamage(HitData hit, Creature? hitter, float customIgnoreDefense, bool isHarmless)
    {
        if (!ignoreDefense)
            hit.damage -= hit.damageResist * (1 - PiercedShare(hit, hitter, customIgnoreDefense));
        if (hitter != null)
        {
            if (hit.isCriticalAttack)
                hit.damage += hit.damage * hitter.status.criticalDamageRate / 100;
            hitter.onHitTargetDelegate_Phase2?.Invoke(this, hit);
        }

        hit.damage = isHarmless ? 0 : MathF.Max(hit.damage, MinDamage);
        hit.damage *= (100 - Maths.Clamp(ResistPercent(hit.hitType), 0, MaxResistPercent)) / 100;
        hit.damage += hit.trueDamage;
        hitter.OrNull()?.attackTargetDelegate?.Invoke(this, hit);
    }

    /// <summary>How much of the defence the hitter gets past. A negative defence is a gift, and is never pierced.</summary>
    private static float PiercedShare(HitData hit, Creature? hitter, float customIgnoreDefense) =>
        hitter != null && hit.damageResist > 0
            ? Maths.Clamp01((hitter.status.ignoreDefensePercent + customIgnoreDefense) / 100)
            : 0;

    private float ResistPercent(HitType type) =>
        type switch
        {
            HitType.MELEE => status.meleeResist,
            HitType.BULLET => status.bulletResist,
            _ => 0,
        };

    /// <summary>Takes the settled damage from the shield, and then from health.</summary>
    private void Suffer(HitData hit, Creature? hitter, string hitterName)
    {
        AbsorbWithShield(hit);
        if (hit.damage > 0)
            hit.damage = LimitDamage(hit.damage);

        if (LoseHealth(hit.damage))
        {
            lastHitDelegate?.Invoke(hitter, hit);
            if (status.hp <= 0)
                Die(hitter, hitterName);
        }
        if (!isDie)
            beHitDelegate_after?.Invoke(hitter, hit);
    }

    private void AbsorbWithShield(HitData hit)
    {
        // Defence protects the body, not the shield, which pays for the whole blow.
        var cost = hit.damage + (ignoreDefense ? 0 : hit.damageResist);

        // Taking off a drained shield's item leaves it below 0.
        var shield = MathF.Max(status.shield, 0);
        status.shield = Maths.Clamp(shield - cost, 0, shield);
        hit.damage = shield > 0 && shield >= cost ? 0 : MathF.Max(hit.damage - shield, 0);
    }

    private static string Blame(Creature? hitter, string? hitterName) =>
        string.IsNullOrEmpty(hitterName) ? hitter.OrNull()?.aName ?? "" : hitterName;
}
