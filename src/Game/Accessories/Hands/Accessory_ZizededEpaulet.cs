/*
 * Answers the main hand's shots with bullets of its own, limited by a timer. TickWorn feeds the
 * timer, and OnFire fires only when it is due and then sets it back to zero. The angle and the
 * muzzle position come from the hand, the damage from this accessory.
 */
namespace Undermaw;

/// <summary>The main hand's attacks throw an extra bullet, at most twice a second; three in its set.</summary>
public sealed class Accessory_ZizededEpaulet : HandHookAccessory
{
    private const float SetSpread = 10;

    public required Bullet bulletPrefab;
    public float damage = 5;
    /// <summary>
    /// Once due it stays due, so the first attack after a pause fires at once.
    /// </summary>
    public Timer timer = new(0.5f, resetOnTime: false, activeOnce: false);

    protected override bool HooksOffHand => false;

    protected override void Hook(Character_Hand hand) => hand.onFireDelegate += OnFire;

    protected override void Unhook(Character_Hand hand) => hand.onFireDelegate -= OnFire;

    protected override void TickWorn() => timer.Update(Clock.Delta);

    public void OnFire(Character_Hand hand, float angle, Bullet? bullet)
    {
        if (!timer.Check())
            return;
        // For a hand that attacks a position, the angle passed in is replaced by one reckoned from
        // that position and the wearer's own.
        if (hand.angle_AttackPos)
            angle = Utility2D.GetAngle(hand.attackPosition, Position);
        var from = hand.bulletFirePosition.Position;
        FireBullet(from, angle);
        if (activateSetEffect)
        {
            // With an angle of 90 the set adds bullets at 100 and 80.
            FireBullet(from, angle + SetSpread);
            FireBullet(from, angle - SetSpread);
        }
        // Set back only after a shot, so attacks that come too early do not lengthen the wait.
        timer.SetTimer(0);
    }

    public void FireBullet(Vector2 position, float angle)
    {
        var made = Scene.Spawn(bulletPrefab, position, 0);
        made.SetAngle(angle);
        made.SideWithHero(Wearer);
        made.damage = damage;
    }
}
