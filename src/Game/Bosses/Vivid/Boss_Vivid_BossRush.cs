namespace Undermaw;

// TODO: the fight and the shield.
/// <summary>Vivid as she fights in a boss rush, behind a shield.</summary>
[Unplaced("the boss rush")]
public sealed class Boss_Vivid_BossRush : BossBasic
{
    public bool HasShield => GetShieldRatio() > 0;

    public float GetShieldRatio() => 0;
}
