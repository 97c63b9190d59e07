/*
 * Gives every thrown boomerang a random id and pays one shot back when a boomerang with a known id
 * returns. _FireBullet lists the id in firedGroup. CheckBullet, attached to checkBulletDelegate
 * from Created to Destroyed, subscribes Return to the bullet, and Return trades the listed id for
 * a shot.
 */
namespace Undermaw;

/// <summary>Each throw spends a shot, which comes back when the boomerang is caught. The hand is empty meanwhile.</summary>
public class Character_Hand_Boomerang : Character_Hand
{
    private const int IdRange = 10000;

    public AudioClip? returnClip;

    /// <summary>The ids of the boomerangs in flight.</summary>
    public List<int> firedGroup = [];

    private readonly Action<Bullet> checkBullet;
    private readonly Action<Bullet_Boomerang> returned;

    public Character_Hand_Boomerang()
    {
        checkBullet = CheckBullet;
        returned = Return;
    }

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        var bullet = base._FireBullet(damage, fromSpeed, toSpeed, angle);
        if (bullet == null)
            return null;
        int id;
        // Redraws while the id is already listed, so the loop can end only if fewer than IdRange
        // ids are held.
        do id = Rng.Range(0, IdRange);
        while (firedGroup.Contains(id));
        firedGroup.Add(id);
        if (bullet is Bullet_Boomerang boomerang)
            boomerang.randomID = id;
        return bullet;
    }

    protected override void Created()
    {
        base.Created();
        checkBulletDelegate += checkBullet;
    }

    protected override void Destroyed()
    {
        checkBulletDelegate -= checkBullet;
        base.Destroyed();
    }

    protected override void Tick()
    {
        base.Tick();
        // A magazine size of 0 keeps the sprite visible even with 0 shots remaining.
        if (_spriteRenderer != null)
            _spriteRenderer.IsEnabled = !(remainingShots == 0 && GetMaxShots() != 0);
    }

    private void CheckBullet(Bullet bullet)
    {
        if (bullet is Bullet_Boomerang boomerang)
            boomerang.returnDelegate += returned;
    }

    private void Return(Bullet_Boomerang boomerang)
    {
        boomerang.returnDelegate -= returned;
        // Removal doubles as the check: an unlisted id gives neither shot nor sound.
        if (!firedGroup.Remove(boomerang.randomID))
            return;
        // Capped, so a catch with 3 of 3 shots loaded leaves 3.
        remainingShots = Math.Min(remainingShots + 1, GetMaxShots());
        SoundManager.PlayFX(returnClip);
    }
}
