/*
 * Each dash spawns six bullets aimed against the hero's velocity, from a handler that is
 * subscribed between Attach and Detach.
 */
namespace Undermaw;

/// <summary>A dash fires a fan of bullets behind the hero, which slow, turn and follow him.</summary>
public sealed class Accessory_GunBarrelWing : ReversibleAccessory
{
    private const int Shots = 6;
    private const float Damage = 4;
    private const float Spread = 20;
    private const float StartSpeed = 35;
    /// <summary>
    /// Below zero, so a bullet that starts at 35 passes through a standstill and then flies the
    /// other way.
    /// </summary>
    private const float EndSpeed = -45;

    public required Bullet bulletPrefab;
    public AudioClip? dashClip;

    protected override void Attach() => Motor.dashDelegate += OnDash;

    protected override void Detach() => Motor.dashDelegate -= OnDash;

    private void OnDash()
    {
        var dashAngle = Utility2D.GetAngleFromVector(Motor.velocity);
        SoundManager.PlayFX(dashClip);
        for (var i = 0; i < Shots; i++)
        {
            var bullet = Scene.Spawn(bulletPrefab, Position, 0);
            bullet.SideWithHero(Wearer);
            bullet.damage = Damage;
            // Each bullet draws its own turn: for a dash angle of 0 they leave between 160 and 200
            // degrees.
            bullet.SetAngle(dashAngle + 180 + Rng.Range(-Spread, Spread));
            bullet.SetSpeeds(StartSpeed, EndSpeed);
        }
    }
}
