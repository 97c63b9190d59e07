namespace Undermaw;

/// <summary>A skill whose work is done by a magic object.</summary>
public sealed class SkillData_Magic : SkillData
{
    public MagicObject? magicPrefab;

    /// <summary>The object lasts, and ends itself.</summary>
    public bool magicObject_DestroyManually;

    public override ActiveSkill Create() => new ActiveSkill_Magic(this);
}
