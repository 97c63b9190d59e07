namespace Undermaw;

/// <summary>
/// On the stone sword's picture: hands the earthquake clip's events to the sword's motion, and sends the shock out
/// along the ground both ways when it lands.
/// </summary>
public sealed class Character_Weapon_StoneSword : Component
{
    // Angle 90 is left, 270 right.
    private const float LeftAngle = 90;
    private const float RightAngle = 270;

    public required Weapon_UpgradedStoneSword stoneSword;
    public Bullet? shockwavePrefab;

    public void BeginEarthquake() => stoneSword.BeginEarthquake();

    public void OnGrounded() => stoneSword.OnGrounded();

    public void EndEarthquake() => stoneSword.EndEarthquake();

    public void Shockwave()
    {
        if (shockwavePrefab == null)
            return;
        var hand = stoneSword.target;
        var feet = hand.owner.OrNull()?.Position ?? hand.Position;
        foreach (var angle in (ReadOnlySpan<float>)[LeftAngle, RightAngle])
        {
            var wave = Scene.Spawn(shockwavePrefab, feet, 0);
            hand.Enlist(wave);
            wave.SetAngle(angle);
            wave.damage = hand.GetDamage();
            wave.attackFromType = Creature.HitData.AttackFromType.FROM_WEAPON;
            hand.onCreateBulletDelegate?.Invoke(hand, angle, wave);
        }
    }
}
