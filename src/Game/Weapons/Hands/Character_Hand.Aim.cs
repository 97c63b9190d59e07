namespace Undermaw;

public partial class Character_Hand
{
    /// <summary>The last aim asked for, whether or not the hand turned: 0 is up and 90 is left.</summary>
    public float angle;

    /// <summary>The last point aimed at.</summary>
    public Vector2 attackPosition;

    public bool fixAngle;
    public bool fixAngleOnAttack;

    /// <summary>Turns an off-hand weapon with the aim, which it otherwise ignores.</summary>
    public bool forceRotateAngle;

    /// <summary>Bullets leave towards <see cref="attackPosition"/> however the hand is turned.</summary>
    public bool angle_AttackPos;

    public bool aimOnlyMoveStick;

    /// <summary>How far the owner's automatic attack looks for targets.</summary>
    public float autoAttackDistance = 10;

    public UI_TargetSelector? targetSelector;

    /// <summary>The owner's aim stick.</summary>
    public Vector2 subInput;

    /// <summary>The direction in which the hand points now.</summary>
    public Vector2 Forward => Utility2D.GetVectorFromAngle(SceneObject.Rotation);

    /// <summary>The angle of whatever a clip throws from the fire position.</summary>
    public float ThrowAngle =>
        angle_AttackPos ? Utility2D.GetAngle(attackPosition, bulletFirePosition.Position) : angle;

    private bool CanTurn =>
        !fixAngle
        && !fixAngleOnSkill
        && !(fixAngleOnAttack && IsAttacking())
        && connectedData is not null
        && (connectedData.handType != WeaponHandType.OFF_HANDED || forceRotateAngle);

    public float GetAngle() => angle;

    public void SetAngle(float zAngle)
    {
        angle = zAngle;
        if (CanTurn)
            SceneObject.Rotation = zAngle;
    }

    public virtual void SetAttackPosition(Vector2 point)
    {
        attackPosition = point;
        var shoulder = new Vector2(owner != null ? owner.Position.X : Position.X, Position.Y);
        SetAngle(Utility2D.GetAngle(point, shoulder));
    }
}
