namespace Undermaw;

public partial class Character_Hand
{
    private const float KnockBackSpeed = 4;
    private const float SlashTilt = 20;

    /// <summary>Supplies the damage of attacks in the hand's place.</summary>
    [Transient]
    public IDamageSettable? damageSetter;

    /// <summary>The damage is the owner's offence alone, as for armed enemies.</summary>
    public bool useOwnerOffense;

    /// <summary>Percent added to the melee reach.</summary>
    public float additionalAttackRadius;

    /// <summary>Melee damage factors by attack index. Index 0 always counts as 1.</summary>
    public float[] attackMultiplier = [1];

    /// <summary>Shown on whatever a swing strikes.</summary>
    public SceneObject? slashFx;

    public Action<Creature>? onHitWithWeapon;
    public Action<Creature>? onKillWithWeapon;

    /// <summary>Percent added to the melee reach by the weapon and its owner together.</summary>
    public float AdditionalAttackRadius => additionalAttackRadius + (owner != null ? owner.meleeRangeBonusPercent : 0);

    /// <summary>How many times its normal size a swing is.</summary>
    public float ReachFactor => 1 + AdditionalAttackRadius / 100;

    private float ItemPower => connectedInfo?.power ?? 1;

    public virtual float GetMinDamage() =>
        (owner != null ? owner.status.offense : 0) + (connectedData?.damage ?? 0) * ItemPower;

    public virtual float GetMaxDamage() =>
        (owner != null ? owner.status.maxOffense : 0) + (connectedData?.maxDamage ?? 0) * ItemPower;

    public virtual float GetDamage() => GetDamage(owner, this);

    public virtual float GetDamage(Creature? parent, Character_Hand parentWeapon)
    {
        if (useOwnerOffense)
            return owner != null ? Rng.Range((float)owner.status.offense, owner.status.maxOffense) : 0;
        if (connectedData is not { } data)
            return 0;
        var scale = ItemPower * (data.inputType == WeaponInputType.CHARGE ? ChargeFactor : 1);
        var (least, most) = (data.damage * scale, data.maxDamage * scale);
        return connectedInfo is not null && parent != null
            ? Rng.Range(parent.status.offense + least, parent.status.maxOffense + most)
            : Rng.Range(least, most);
    }

    /// <summary>Strikes every foe, prop and bullet within reach of the fire position.</summary>
    public virtual void _CheckCollision(int attackIdx, float knockBack)
    {
        var radius = MathF.Abs(bulletFirePosition.ScaleZ * ReachFactor);
        if (radius == 0)
            return;
        foreach (var hit in FindWithin(radius))
        {
            if (hit.Tag != targetEnemyTag && hit.Tag is not (Tags.Prop or Tags.Bullet))
                continue;
            var creature = hit.SceneObject.Get<Creature>();
            AttackTarget(attackIdx, creature, knockBack);
            var bullet = hit.SceneObject.Get<Bullet>();
            bullet.OrNull()?.Hit(owner);
            if (creature != null || (bullet != null && bullet.destroyable && bullet.targetFoeTag != targetEnemyTag))
                ShowSlash(slashFx, hit.Point);
        }
    }

    public virtual void AttackTarget(int attackIdx, Creature? attackTarget, float knockBack)
    {
        if (attackTarget == null)
            return;
        var multiplier = attackIdx > 0 && attackIdx < attackMultiplier.Length ? attackMultiplier[attackIdx] : 1;
        var wasAlive = !attackTarget.isDie;
        onHitWithWeapon?.Invoke(attackTarget);
        attackTarget.Hit(
            owner,
            DrawDamage() * multiplier,
            Forward * KnockBackSpeed * knockBack,
            attackTarget.Position,
            "",
            ForceMode.Force,
            Creature.HitType.MELEE,
            Creature.HitData.AttackFromType.FROM_WEAPON,
            null,
            0,
            isMainWeapon,
            0
        );
        if (wasAlive && attackTarget.isDie)
            onKillWithWeapon?.Invoke(attackTarget);
    }

    /// <summary>All that a swing of this radius around the fire position could touch.</summary>
    public List<RayHit> FindWithin(float radius, LayerMask alsoOn = default) =>
        Physics.CircleCast(
            bulletFirePosition.Position,
            radius,
            Vector2.Zero,
            0,
            targetEnemyLayerMask | GameLayers.Prop | GameLayers.Default | alsoOn
        );

    /// <summary>Leaves a cut at a point, roughly along the hand.</summary>
    public void ShowSlash(SceneObject? effect, Vector2 point)
    {
        if (effect != null)
            Scene.Spawn(effect, point, SceneObject.Rotation + Spread.Within(SlashTilt));
    }

    protected float DrawDamage() => (damageSetter.IsGone() ? this : damageSetter).GetDamage(owner, this);
}
