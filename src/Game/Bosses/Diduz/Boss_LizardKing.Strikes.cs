/*
 * Carries out what the king's clips call for at their marked moments, and the contact damage of
 * his charge and downward smash. Begin and End events raise and clear the flags his patterns wait
 * on. A charge goes from SetChargeSpeed through SetMaxChargeSpeed to UpdateCharge, which ends it
 * by OnChargeEnded; a smash goes from DownwardSmashReady through DownwardSmashGo to
 * DownWardSmashCheckCollision. Both share hitSmsh, cleared at their start, so that one run strikes
 * once. Melee blows pass through Land, and bullets through Fire.
 */
namespace Undermaw;

// The events of his clips: flags, speeds, blows, the charge and the smash, waves and arrows.
public abstract partial class Boss_LizardKing
{
    protected const int SingleStrike = 0;
    protected const int DoubleStrike = 1;
    protected const int LandingStrike = 2;
    private const float NormalAttackSpeed = 10;
    private const float SmashFallSpeed = 30;
    private const float ChargeHurtsAbove = 10;
    private const float WaveTopSpeed = 30;
    private const float WaveLife = 3;
    private const float WaveAhead = 2;
    private const float ArrowSpeed = 33;
    private const float ArrowTopSpeed = 38;
    private const float StrikeShake = 0.5f;
    private const float ThudTime = 0.2f;
    private const float ThudPower = 0.3f;
    private const float SlamTime = 0.3f;
    private const float SlamPower = 0.5f;

    /// <summary>
    /// A reused search buffer: each box search overwrites it, so its contents must not be kept
    /// beyond the search that filled it.
    /// </summary>
    private static readonly PerGame<List<Collider>> struck = new(() => []);

    public void BeginMoveAnimation() => isMoving = true;

    public void EndMoveAnimation() => isMoving = false;

    /// <summary>
    /// Patterns wait for this flag to fall, as they do for isAttacking, so a clip that raises one
    /// needs the matching End event as well.
    /// </summary>
    public void BeginJumpAnimation() => isJumping = true;

    public void EndJumpAnimation() => isJumping = false;

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    public void SetNormalAttackSpeed()
    {
        moveDir = 1;
        _controller2D.OrNull()?.moveSpeed = NormalAttackSpeed;
    }

    /// <summary>
    /// Sets only the motor's speed and leaves the present velocity alone. Clearing hitSmsh arms the
    /// charge, which would otherwise pass through the hero after an earlier hit.
    /// </summary>
    public void SetChargeSpeed(float speed)
    {
        moveDir = 1;
        _controller2D.OrNull()?.moveSpeed = speed;
        hitSmsh = false;
    }

    public void SetMaxChargeSpeed()
    {
        if (_controller2D == null)
            return;
        // Both are written, so he runs at top speed at once instead of building up to it. The
        // velocity is signed by his facing: 25 to the left is -25.
        _controller2D.moveSpeed = ChargeTopSpeed;
        _controller2D.velocity.X = ChargeTopSpeed * GetDirection();
    }

    /// <summary>The speed at which a charge runs once it is under way.</summary>
    protected virtual float ChargeTopSpeed => 25;

    /// <summary>
    /// Takes jumpVelocity as it stands when the event comes, so a pattern has to set the motor
    /// before the clip gets here.
    /// </summary>
    public void DiduzJump()
    {
        if (_controller2D != null)
            _controller2D.velocity.Y = _controller2D.jumpVelocity;
    }

    public void Landing()
    {
        GameCamera.Shake(ThudTime, ThudPower);
        // Before he is ready for battle a landing only shakes and sounds, so his arrival hurts
        // nobody.
        if (isReadyForBattle && HurtsOnLanding)
            CheckCollision(LandingStrike);
        SoundManager.PlayFX(landingClip);
    }

    /// <summary>Whether an ordinary landing hurts whoever stands under him.</summary>
    protected virtual bool HurtsOnLanding => true;

    public void DownwardSmashReady()
    {
        // He is stopped in the air first, and hitSmsh is cleared so that this smash can strike.
        Freeze();
        isDownWardSmashing = true;
        hitSmsh = false;
    }

    public void DownwardSmashGo()
    {
        if (_controller2D == null)
            return;
        // Replaces the whole velocity, so what is left of the jump's sideways speed is dropped and
        // he falls straight.
        _controller2D.velocity = new Vector2(0, -SmashFallSpeed);
        _controller2D.EndFlyMode();
    }

    /// <summary>
    /// Searches for no victims itself, despite its name: SmashDown deals the body's blow, and this
    /// ends the smash and sends out the waves.
    /// </summary>
    public void DownWardSmashCheckCollision()
    {
        SoundManager.PlayFX(chargeImpactClip);
        GameCamera.Shake(SlamTime, SlamPower);
        SendLandingWaves();
        isDownWardSmashing = false;
    }

    /// <summary>A blow of one of his clips; the number says which.</summary>
    public virtual void CheckCollision(int idx)
    {
        SoundManager.PlayFX(swingClip);
        // Only the sideways offset is mirrored by his facing: an offset of 2 puts the circle at -2
        // when he looks left.
        var ahead = Position + new Vector2(attackOffset.X * GetDirection(), attackOffset.Y);
        switch (idx)
        {
            case SingleStrike:
                StrikeAround(ahead, attackRadius, singleAttackDamage, Vector2.Zero);
                GameCamera.Shake(ThudTime, StrikeShake);
                break;
            case DoubleStrike:
                StrikeAround(ahead, attackRadius, doubleAttackDamage, Vector2.Zero);
                break;
            case LandingStrike:
                // The landing blow is centred on him with its own radius, since it has no front. A
                // number without a case makes the swing's sound and strikes nobody.
                StrikeAround(Position, jumpAttackRadius, landingDamage, Vector2.Zero);
                break;
        }
    }

    public Bullet? FireWave()
    {
        SoundManager.PlayFX(waveClip);
        // Starts two units before him, so from x = 10 facing left it sets out at x = 8.
        return Wave(Position + new Vector2(WaveAhead * GetDirection(), 0), Aim.Ahead(GetDirection()));
    }

    /// <summary>
    /// The sound comes first and is heard even when the template holds no bullet and null is
    /// returned.
    /// </summary>
    public virtual Bullet? FireArrow(Vector2 position, float direction)
    {
        SoundManager.PlayFX(arrowClip);
        if (Fire(pattern3ArrowPrefab, position, direction, arrowDamage).OrNull() is not { } arrow)
            return null;
        arrow.SetSpeeds(ArrowSpeed, ArrowTopSpeed);
        return arrow;
    }

    public void CreateChargeFx()
    {
        if (chargeDustFxPrefab != null)
            Tells.LeaveTrace(chargeDustFxPrefab, SceneObject);
    }

    public void Enter_Shout() => SoundManager.PlayFX(shoutClip);

    /// <summary>Hits every creature of the hero's side in the circle, as one of his clips' blows.</summary>
    protected void StrikeAround(Vector2 centre, float radius, float damage, Vector2 push)
    {
        foreach (var victim in Strikes.Victims(centre, radius, GameLayers.Player))
            Land(victim, damage, push, ForceMode.Force);
    }

    /// <summary>Two waves along the floor, to the right and then to the left.</summary>
    protected void SendLandingWaves()
    {
        Wave(Position, Aim.Ahead(1));
        Wave(Position, Aim.Ahead(-1));
    }

    /// <summary>Makes one of his bullets from a template, or logs that the template has none.</summary>
    protected Bullet? Fire(SceneObject? template, Vector2 at, float angle, float damage)
    {
        // Checked on the template before anything is spawned, so a bad one leaves no stray object
        // in the scene.
        if (template.OrNull()?.Get<Bullet>().OrNull() is not { } prefab)
        {
            Log.Info(BadTemplateLine);
            return null;
        }
        // Spawned unturned; SetAngle below gives it its direction.
        var bullet = Scene.Spawn(prefab, at, rotation: 0);
        bullet.TakeSide(_creature, Tags.Player, GameLayers.Player);
        bullet.damage = damage;
        bullet.SetAngle(angle);
        return bullet;
    }

    /// <summary>The end of a charge, by a wall or by its time.</summary>
    protected virtual void OnChargeEnded()
    {
        _animator.OrNull()?.SetBool(ChargingFlag, false);
        // A charge cut short by a wall leaves the timer partly run, and without the reset the next
        // charge would be shorter by that much.
        chargeAttackTimer.timer = 0;
        SoundManager.PlayFX(chargeImpactClip);
    }

    private Bullet? Wave(Vector2 at, float angle)
    {
        if (Fire(wavePrefab, at, angle, waveDamage).OrNull() is not { } wave)
            return null;
        // It starts from rest and gathers speed up to 30, unlike an arrow, which sets out at 33.
        wave.SetSpeeds(0, WaveTopSpeed);
        wave.destroyTime = WaveLife;
        return wave;
    }

    private void UpdateCharge()
    {
        // The wall is asked first and the timer only otherwise, so a charge that meets both in one
        // frame ends once.
        if (_footSensor.OrNull()?.frontCast() != null)
        {
            GameCamera.Shake(ThudTime, ThudPower);
            OnChargeEnded();
        }
        else if (chargeAttackTimer.Update(Clock.Delta))
            OnChargeEnded();

        var speed = _controller2D.OrNull()?.velocity.X ?? 0;
        // Slower than 10 he does not hurt, which spares the hero at the start of a run. The signed
        // speed is also the push, so a charge at -25 throws the victim left.
        if (!hitSmsh && MathF.Abs(speed) > ChargeHurtsAbove)
            HitInTheBox(chargeAttackDamage, new Vector2(speed, 0), ForceMode.Impulse);
    }

    private void SmashDown() => HitInTheBox(smashDamage, Vector2.Zero, ForceMode.Force);

    /// <summary>Whoever stands in the box is struck once, and then nobody until the charge or smash starts again.</summary>
    private void HitInTheBox(float damage, Vector2 push, ForceMode mode)
    {
        // The offset is not mirrored by his facing, unlike that of his strikes, so the box stays
        // on the same side of him whichever way he looks.
        var box = Physics.OverlapBox(Position + smashOffset, smashSize, 0, GameLayers.Player, struck.Value);
        if (box.Count == 0)
            return;
        // A copy, because a blow can set off another search while this one is being gone through.
        foreach (var collider in box.ToArray())
        {
            if (collider.Get<Creature>() is { } victim)
                Land(victim, damage, push, mode);
            hitSmsh = true;
        }
    }

    private void Land(Creature victim, float damage, Vector2 push, ForceMode mode) =>
        victim.Hit(
            _creature,
            damage,
            push,
            victim.Position,
            _creature.aName,
            mode,
            Creature.HitType.MELEE,
            Creature.HitData.AttackFromType.NONE
        );
}
