namespace Undermaw;

/// <summary>The record of a skill: what it is called, how long it cools, and how its cast looks and sounds.</summary>
public abstract class SkillData : Asset
{
    /// <summary>Only the dog's skills need one, to be saved by.</summary>
    public int id;

    [TextKey]
    public string skillName = "";

    [TextKey]
    public string skillDescription = "";

    public Sprite? skillIcon;

    /// <summary>Seconds; 0 for a skill that is always ready.</summary>
    public float cooldownTime;

    public AudioClip? castClip;
    public SceneObject? castFxPrefab;
    public bool bobCameraOnCast;

    /// <summary>The weapon plays <see cref="castAnimationTrigger"/>, and the skill is cast at that clip's hit event.</summary>
    public bool useOnAttackAnimation;

    public string castAnimationTrigger = "";

    /// <summary>During the clip the hand leaves its aim for <see cref="defaultRotation"/>, mirrored with its owner.</summary>
    public bool dontUseBasicRotation;

    public float defaultRotation;

    public virtual string GetDescription() => I._(skillDescription);

    public abstract ActiveSkill Create();

    /// <summary>The creature's skill of this record, added to its list if it has none: so a cooldown is never dodged.</summary>
    public ActiveSkill LearnedBy(Creature creature)
    {
        if (creature.skills.Find(known => known?.skillData == this) is { } learned)
            return learned;
        var skill = Create();
        creature.skills.Add(skill);
        return skill;
    }
}
