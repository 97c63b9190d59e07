namespace Undermaw;

public partial class Character_Hand
{
    private const int SlotQ = 0;
    private const int SlotE = 1;

    /// <summary>The Q and the E skill. They live in the owner's list, so that cooldowns outlast the weapon.</summary>
    public readonly ActiveSkill?[] connectedSkills = new ActiveSkill?[2];

    /// <summary>Where skills appear, if not at the fire position.</summary>
    public SceneObject? skillFirePosition;

    public bool fixAngleOnSkill;

    /// <summary>A cast waits for the clip's next hit event.</summary>
    public bool useSkill;

    private Action? skillDelegate;

    public Vector2 SkillOrigin => (skillFirePosition != null ? skillFirePosition : bulletFirePosition).Position;

    public bool HasSkill(int num) => GetSkill(num) is not null;

    public ActiveSkill? GetSkill(int idx) => idx is SlotQ or SlotE ? connectedSkills[idx] : null;

    public void SetSkill(int idx, ActiveSkill? skill)
    {
        connectedSkills[idx] = skill;
        skill?.Initialize(this);
    }

    /// <summary>Binds the record's skills: Q to a main hand, E to an off hand, both to a two-handed weapon.</summary>
    public void InitializeSkill(bool applySkillCoolDown)
    {
        Array.Clear(connectedSkills);
        if (connectedData is not { } data)
            return;
        if (data.handType != WeaponHandType.OFF_HANDED)
            BindSkill(SlotQ, data.skillQ, applySkillCoolDown);
        if (data.handType != WeaponHandType.MAIN_HANDED)
            BindSkill(SlotE, data.skillE, applySkillCoolDown);
    }

    public void UseSkill(int num, Vector2 castingPosition)
    {
        if (GetSkill(num) is { } skill && skill.CanUse())
            skill.Use(castingPosition, null);
    }

    /// <summary>Plays a cast on the weapon: the action runs at the clip's hit event.</summary>
    public void CastSkill(
        Action? skillAction,
        string animationTrigger,
        bool dontUseBasicRotation,
        float defaultRotation
    )
    {
        if (fireType == FireType.FireImmediately)
        {
            skillAction?.Invoke();
            return;
        }
        useSkill = true;
        skillDelegate = skillAction;
        if (dontUseBasicRotation)
        {
            SetAngle((owner.OrNull()?._controller2D.OrNull()?.Direction ?? 1) * defaultRotation);
            fixAngleOnSkill = true;
        }
        _animator.OrNull()?.SetTrigger(animationTrigger);
    }

    private void BindSkill(int slot, SkillData? record, bool startCoolingDown)
    {
        if (record is null || owner == null)
            return;
        var skill = record.LearnedBy(owner);
        SetSkill(slot, skill);
        if (startCoolingDown)
            skill.StartCoolDown();
    }

    private void EndSkillPose()
    {
        useSkill = false;
        fixAngleOnSkill = false;
    }
}
