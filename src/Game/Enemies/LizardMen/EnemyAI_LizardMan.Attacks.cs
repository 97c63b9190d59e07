namespace Undermaw;

/// <summary>What the role clips call as they play.</summary>
public sealed partial class EnemyAI_LizardMan
{
    private Vector2 StrikePoint => Ahead(attackPosition);

    public void BeginAttackAnimation()
    {
        isAttacking = true;
        SetMotorAttacking(true);
        chargeTimer = 0;
    }

    public void EndAttackAnimation()
    {
        isAttacking = false;
        SetMotorAttacking(false);
        isChargedAttacking = false;
    }

    /// <summary>A blow of claw or blade: everything of the hero's side in the circle is knocked upwards.</summary>
    public void CheckCollision()
    {
        SoundManager.PlayFX(attackClip);
        foreach (var victim in Strikes.Victims(StrikePoint, attackRadius, GameLayers.Player))
        {
            Creature.Strike(victim, Aim.Direction(SceneObject.Rotation) * StrikeLift);
            Slash(victim);
        }
    }

    /// <summary>The end of the brace: from here the shielder runs at the hero behind its shield.</summary>
    public void LowerShield()
    {
        if (hasChargeAttackParameter)
            Animator.SetBool(CHARGED_ATTACK, true);
    }

    public void StartChargedAttack()
    {
        isChargedAttacking = true;
        hitted = false;
        if (chargedAttackFX != null)
            Scene.Spawn(chargedAttackFX, Position).LocalScale = SceneObject.LocalScale;
        SoundManager.PlayFX(chargedAttackClip);
    }

    public void StopChargedAttack()
    {
        if (hasChargeAttackParameter)
            Animator.SetBool(CHARGED_ATTACK, false);
    }

    /// <summary>The shield charge's blow, felt for on every frame of it until it meets the hero.</summary>
    public void CheckCollisionChargedAttack()
    {
        if (hitted || MathF.Abs(Motor.velocity.X) <= SlowestCharge)
            return;

        foreach (var victim in Strikes.Victims(Ahead(chargeAttackPosition), chargeAttackRadius, GameLayers.Player))
        {
            // One more than its own, so that the charge always stuns.
            Creature.status.stunPower += 1;
            Creature.Ram(victim, Motor.velocity);
            Creature.status.stunPower -= 1;
            if (victim.SceneObject.Tag == Tags.Player)
            {
                StopChargedAttack();
                hitted = true;
            }
            Slash(victim);
        }
    }

    public void SetFireAngle()
    {
        if (CognizedTarget != null)
            attackAngle = Utility2D.GetAngle(CognizedTarget.Position + new Vector2(0, AimHeight), StrikePoint);
    }

    public void FireBullet()
    {
        if (!IsOutOfSight)
            _FireBullet(StrikePoint, attackAngle, ShotSpeed, Creature.status.offense);
    }

    public void _FireBullet(Vector2 position, float angle, float speed, float damage)
    {
        if (bulletPrefab == null)
            return;

        var shot = Scene.Spawn(bulletPrefab, position, 0);
        if (shot.Get<Bullet>() is not { } bullet)
            return;

        bullet.TakeSide(Creature, Tags.Player, GameLayers.Player);
        bullet.SetAngle(angle);
        bullet.speed = speed;
        bullet.damage = MathF.Truncate(damage);
    }

    /// <summary>The shaman's blessing, for any other enemy at random, or for itself when it stands alone.</summary>
    public void UseBuffSkill()
    {
        if (classType != Type.SHAMAN || skill == null)
            return;

        var enemies = Scene.FindAllByTag(Tags.Enemy);
        var chosen = SceneObject;
        if (enemies.Length >= 2)
            chosen = Dice.Pick(Array.FindAll(enemies, other => other != SceneObject));
        skill.Use(Vector2.Zero, chosen);
    }

    /// <summary>The shamans' snakes are not called yet: nothing in the squad's fighting asks for them.</summary>
    public void SummonSnake() { }

    private void Slash(Creature victim)
    {
        if (slashFx != null)
            Scene.Spawn(slashFx, victim.Position, SceneObject.Rotation + 90 + Dice.Spread(SlashTilt));
    }
}
