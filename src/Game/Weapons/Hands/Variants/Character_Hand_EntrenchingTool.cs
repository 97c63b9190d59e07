namespace Undermaw;

/// <summary>Digs only with its feet on the ground, unless its set is complete.</summary>
public sealed class Character_Hand_EntrenchingTool : Character_Hand
{
    protected override bool AttackCriteria() =>
        owner.OrNull()?._controller2D.OrNull() is not { } motor || motor.IsGrounded || ActivateSetEffect;
}
