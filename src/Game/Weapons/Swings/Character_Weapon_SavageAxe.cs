namespace Undermaw;

/// <summary>An axe whose fully charged blow, under its own buff, becomes a wave along the ground or through the air.</summary>
public sealed class Character_Weapon_SavageAxe : Character_Weapon
{
    public float bulletDamageRatio = 0.75f;
    public required Bullet groundBulletPrefab;
    public required Bullet airBulletPrefab;

    private int isActiveBuffCount;

    /// <summary>Buffs nest: every true must be taken back by a false.</summary>
    public bool IsActiveBuff
    {
        get => isActiveBuffCount > 0;
        set
        {
            isActiveBuffCount += value ? 1 : -1;
            _animator.OrNull()?.SetBool("ActiveBuff", IsActiveBuff);
        }
    }

    public void CheckCollision_SaveageAxe(int attackIdx)
    {
        if (hand.chargeAttackRatio < 1 || !IsActiveBuff)
        {
            CheckCollision(attackIdx);
            return;
        }
        ShakeCamera();
        var wave = hand.owner.OrNull()?._controller2D.OrNull() is { IsGrounded: true } motor
            ? hand.ThrowSwing(groundBulletPrefab, motor.Position + Vector2.Right * motor.Direction, hand.ThrowAngle)
            : hand.ThrowSwing(airBulletPrefab, hand.bulletFirePosition.Position, hand.ThrowAngle);
        wave.damage *= bulletDamageRatio;
    }
}
