/*
 * Plays out the aftermath of a shot or a filled magazine through two pairs of flag and timer, one
 * for the bolt sound and one for the spent case. _FireBullet and OnCompleteReload only raise
 * flags; Tick runs the delays, at a pace scaled by the owner's attack speed bonus, and lowers the
 * flags again. A reload also raises onCancelBulletFx, so that its bolt sound calls for no case.
 */
namespace Undermaw;

/// <summary>A bolt-action rifle: the bolt sounds after each shot, and the spent case flies out a moment later.</summary>
public sealed class Character_Hand_kar98 : Character_Hand_Hecate
{
    private const float CaseLifetime = 2;

    public bool onBoltActionSound;
    public bool onCancelBulletFx;
    public bool onBulletFx;

    [Transient]
    public Timer boltActionDelayTimer = new(0.3f);

    [Transient]
    public Timer bulletFxDelayTimer = new(0.7f);

    public AudioClip? boltAction;
    public float boltActionDelayTime = 0.3f;

    /// <summary>The spent case, thrown from <see cref="clipPosition"/>.</summary>
    public SceneObject? clipFxPrefab;

    public SceneObject? clipPosition;
    public float bulletFxDelayTime = 0.7f;

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        onBoltActionSound = true;
        // Raised at the shot itself, so both delays run side by side: by default the bolt sounds
        // at 0.3 and the case flies at 0.7, not at 1.0.
        onBulletFx = true;
        return base._FireBullet(damage, fromSpeed, toSpeed, angle);
    }

    protected override void Created()
    {
        base.Created();
        // Built anew so that the delay fields, not the initial timers, set the lengths.
        boltActionDelayTimer = new Timer(boltActionDelayTime) { resetOnTime = true };
        bulletFxDelayTimer = new Timer(bulletFxDelayTime) { resetOnTime = true };
    }

    protected override void Tick()
    {
        var delta = Clock.Delta * (1 + (owner != null ? owner.atkSpeedBonus : 0) / 100);
        // The flag is tested first, so the timer stands still while no bolt sound is due.
        if (onBoltActionSound && boltActionDelayTimer.Update(delta))
        {
            SoundManager.PlayFX(boltAction);
            onBoltActionSound = false;
            if (onCancelBulletFx)
                onCancelBulletFx = false;
            else
                onBulletFx = true;
        }
        if (onBulletFx && bulletFxDelayTimer.Update(delta))
        {
            onBulletFx = false;
            ThrowCase();
        }
        base.Tick();
    }

    protected override void OnCompleteReload()
    {
        base.OnCompleteReload();
        if (remainingShots == 1)
        {
            // An empty rifle takes a whole clip at once.
            remainingShots = GetMaxShots();
            CancelReload();
            onCancelBulletFx = true;
            onBoltActionSound = true;
        }
        else if (remainingShots >= GetMaxShots())
        {
            onBoltActionSound = true;
            onCancelBulletFx = true;
        }
    }

    private void ThrowCase()
    {
        if (clipFxPrefab == null || clipPosition == null)
            return;
        var spent = Scene.Spawn(clipFxPrefab, clipPosition.Position, Rng.Range(0f, 360f));
        if (spent.Get<RigidBody>() is { } body)
        {
            var side = SceneObject.WorldScale.X >= 0 ? 1 : -1;
            // With side 1 the sideways push lies between -8 and -2, with side -1 between 2 and 8,
            // so the case flies backwards.
            body.AddImpulse(new Vector2(side * Rng.Range(-8, -2), Rng.Range(10, 12)));
        }
        spent.Destroy(CaseLifetime);
    }
}
