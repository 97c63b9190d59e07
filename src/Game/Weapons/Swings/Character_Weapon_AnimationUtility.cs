/*
 * Answers clip events that carry one argument. The firing events end in Fire, which spawns a
 * bullet at the hand's fire position, and the moving ones end in Push, which adds a force to the
 * owner's motor. Both paths use the hand that Created takes from the weapon, so Created must run
 * before any event. Without a prefab nothing is fired, and without a motor nothing is pushed.
 */
namespace Undermaw;

/// <summary>Clip events that add to a swing: a bullet thrown with it, or a push that carries its owner along.</summary>
public sealed class Character_Weapon_AnimationUtility : Component
{
    public Bullet? aniBulletPrefab;
    public float damage;
    public float bulletError;

    /// <summary>The bullets take the weapon's damage in place of <see cref="damage"/>.</summary>
    public bool useOwnerDamage;

    public float movingForce;

    /// <summary>Factors of the force, picked by the event's argument.</summary>
    public float[] movingForceMultiplier = [];

    private Character_Hand hand = null!;

    /// <summary>
    /// Looked up on each use, so a push after the owner is gone finds null instead of a stale
    /// motor.
    /// </summary>
    private CharacterController2D? Motor => hand.owner.OrNull()?._controller2D;

    public void FireBullet(float angleOffset) => Fire(angleOffset, countsAsWeapon: false);

    public void FireWeaponDirectBullet(float angleOffset) => Fire(angleOffset, countsAsWeapon: true);

    public void FireBulletOnMAXHP(float angleOffset)
    {
        if (hand.owner != null && hand.owner.status.hp >= hand.owner.status.GetMAXHP())
            FireBullet(angleOffset);
    }

    public void Move_LookAt(int movingForceIdx) => Push(hand.Forward, movingForceIdx);

    public void Move_Up(int movingForceIdx) => Push(Vector2.Up, movingForceIdx);

    public void Move_Down(int movingForceIdx) => Push(Vector2.Down, movingForceIdx);

    public void Move_LookAt_Grounded(int movingForceIdx) => PushOffGround(hand.Forward, movingForceIdx);

    public void Move_Up_Grounded(int movingForceIdx) => PushOffGround(Vector2.Up, movingForceIdx);

    public void Move_Down_Grounded(int movingForceIdx) => PushOffGround(Vector2.Down, movingForceIdx);

    protected override void Created() => hand = Require<Character_Weapon>().hand;

    private void Fire(float angleOffset, bool countsAsWeapon)
    {
        if (aniBulletPrefab == null)
            return;
        var bullet = Scene.Spawn(aniBulletPrefab, hand.bulletFirePosition.Position, 0);
        var angle = hand.ThrowAngle + Spread.Within(bulletError) + angleOffset;
        hand.Enlist(bullet);
        bullet.SetAngle(angle);
        bullet.damage = useOwnerDamage ? hand.GetDamage() : damage;
        if (countsAsWeapon)
            bullet.attackFromType = Creature.HitData.AttackFromType.FROM_WEAPON;
        // Handlers run last, so they receive the bullet with its angle, damage and attack type
        // already set.
        hand.onCreateBulletDelegate?.Invoke(hand, angle, bullet);
        hand.onFireDelegate?.Invoke(hand, angle, bullet);
    }

    private void PushOffGround(Vector2 direction, int forceIndex)
    {
        if (Motor != null && Motor.IsGrounded)
            Push(direction, forceIndex);
    }

    private void Push(Vector2 direction, int forceIndex)
    {
        // An index past the end counts as factor 1, so an empty array pushes with the plain force.
        // With a force of 10 and factors 2 and 0.5, index 1 pushes with 5 and index 2 with 10.
        var factor = forceIndex < movingForceMultiplier.Length ? movingForceMultiplier[forceIndex] : 1;
        Motor.OrNull()?.AddForce(direction * movingForce * factor, ForceMode.Force);
    }
}
