namespace Undermaw;

/// <summary>A skill that fires one or more projectiles, which share its damage.</summary>
public class SkillData_Bolt : SkillData
{
    public enum ErrorType
    {
        /// <summary>Each shot strays at random.</summary>
        ALLOW_RANDOM_ERROR,

        /// <summary>The shots fan out evenly.</summary>
        REJECT_RANDOM_ERROR,
    }

    public required SceneObject boltPrefab;
    public int damage;
    public float fromSpeed;
    public float toSpeed;
    public int numberOfCashShots = 1;

    /// <summary>The width of the spread in degrees.</summary>
    public float error;

    public float angleOffset;
    public ErrorType errorType;

    public override ActiveSkill Create() => new ActiveSkill_Bolt(this);
}
