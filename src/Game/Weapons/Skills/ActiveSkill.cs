namespace Undermaw;

/// <summary>One fighter's copy of a skill: it keeps the cooldown and performs the cast.</summary>
public abstract class ActiveSkill(SkillData skillData)
{
    private const float GreatestCoolDownBonus = 60;
    private const float ShakeSeconds = 0.2f;
    private const float ShakePower = 0.3f;

    public enum InitType
    {
        FROM_CREATURE,
        FROM_WEAPON,
    }

    public readonly SkillData skillData = skillData;

    /// <summary>Whether the cooldown runs.</summary>
    public bool use;

    public float cooldownTimer;
    public float cooldownTime = skillData.cooldownTime;

    public SkillData GetSkillData => skillData;
    public InitType CurrentInitType { get; private set; }

    /// <summary>Set by Initialize, which comes before any use.</summary>
    public Creature Owner { get; private set; } = null!;

    public Character_Hand? OwnerHand { get; private set; }

    protected Vector2 castPosition { get; private set; }

    /// <summary>Whom the last use was for: the owner, unless another was named.</summary>
    protected SceneObject? Target { get; private set; }

    /// <summary>Where the skill's effects start.</summary>
    protected Vector2 Origin =>
        CurrentInitType == InitType.FROM_WEAPON && OwnerHand != null ? OwnerHand.SkillOrigin : Owner.CenterPosition;

    public virtual void Initialize(Character_Hand owner)
    {
        OwnerHand = owner;
        Owner = owner.owner!;
        CurrentInitType = InitType.FROM_WEAPON;
    }

    public virtual void Initialize(Creature owner)
    {
        Owner = owner;
        CurrentInitType = InitType.FROM_CREATURE;
    }

    /// <summary>Ends whatever the skill keeps going.</summary>
    public virtual void Inactivate() { }

    public virtual bool CanUse() => !use;

    /// <summary>Starts the cooldown and casts: at once, or through the weapon's clip. A cut clip earns no refund.</summary>
    public void Use(Vector2 worldPosition, SceneObject? target = null)
    {
        if (use)
            return;
        var animator = skillData.useOnAttackAnimation ? OwnerHand : null;
        if (animator != null && animator.IsAttacking())
            animator.ApplyStun();
        Target = target != null ? target : Owner.SceneObject;
        castPosition = worldPosition;
        if (cooldownTime > 0)
            StartCoolDown();
        if (animator != null)
            animator.CastSkill(
                Cast,
                skillData.castAnimationTrigger,
                skillData.dontUseBasicRotation,
                skillData.defaultRotation
            );
        else
            Cast();
    }

    public void StartCoolDown()
    {
        use = true;
        cooldownTimer = 0;
    }

    public virtual void Update()
    {
        if (!use)
            return;
        cooldownTimer += Clock.Delta;
        if (cooldownTimer < GetCoolDownTime())
            return;
        cooldownTimer = 0;
        use = false;
    }

    /// <summary>The cooldown in seconds, with the owner's bonus as it stands now.</summary>
    public float GetCoolDownTime() =>
        Owner == null
            ? cooldownTime
            : cooldownTime * (1 - MathF.Min(Owner.activeSkillCoolDownBonus, GreatestCoolDownBonus) / 100);

    /// <summary>The share of the cooldown that has passed; 0 when ready.</summary>
    public float GetRemainCoolDownRate() => Maths.Ratio(cooldownTimer, GetCoolDownTime());

    protected virtual void Cast()
    {
        SoundManager.PlayFX(skillData.castClip);
        if (skillData.bobCameraOnCast)
            GameCamera.Shake(ShakeSeconds, ShakePower);
        if (skillData.castFxPrefab != null)
            Scene.Spawn(skillData.castFxPrefab, Origin, 0);
        Owner.onUseSkill?.Invoke();
    }
}
