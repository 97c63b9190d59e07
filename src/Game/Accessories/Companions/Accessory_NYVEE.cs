/*
 * Fires one shot from each fire point whenever its timer completes, then plays a single sound for
 * the volley. FriendPet calls Act on each worn step before moving the pet, so shots leave from
 * where it was.
 */
namespace Undermaw;

/// <summary>A pet that flies after the hero and shoots from its fire points while any foe can be hurt.</summary>
public sealed class Accessory_NYVEE : FriendPet
{
    private const float InSetPace = 1.5f;

    public required Bullet bulletPrefab;
    public SceneObject[] bulletFirePositions = [];
    public Timer attackTimer = new(2.4f);
    public float damage = 10;

    protected override void Act()
    {
        // The foe test comes first, so the timer stands still while nobody can be hurt. In the set
        // 2.4 seconds pass in 1.6.
        if (!AnyFoeToHurt() || !attackTimer.Update(Clock.Delta * (activateSetEffect ? InSetPace : 1)))
            return;
        var bonus = FriendDamageBonusPercent;
        // A damage of 10 with a bonus of 50 gives 15.
        var dealt = bonus >= 1 ? damage + damage * bonus / 100 : damage;
        if (bonus >= 1)
            Log.Info($"Friend pet: {dealt} damage with the friends' bonus");
        var facesRight = _spriteRenderer != null && _spriteRenderer.flipX;
        foreach (var point in bulletFirePositions)
        {
            var shot = Scene.Spawn(bulletPrefab, point.Position, 0);
            shot.SideWithHero(Wearer);
            shot.SetAngle(facesRight ? point.Rotation : -point.Rotation);
            shot.damage = dealt;
        }
        SoundManager.PlayFX(useClip);
    }

    private static bool AnyFoeToHurt()
    {
        foreach (var foe in GameManager.Instance.enemies)
        {
            if (!foe.IsGone() && foe.IsAlive && !foe.IsInvincible())
                return true;
        }
        return false;
    }
}
