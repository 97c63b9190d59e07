namespace Undermaw;

/// <summary>What the cultists' clips call as they play, and the assassin's vanishing.</summary>
public sealed partial class EnemyAI_DemonicReligionist
{
    public void BeginAttackAnimation()
    {
        isAttacking = true;
        if (aiClassType == AIClass.ARCHER && CognizedTarget != null)
            attackPosition = CognizedTarget.CenterPosition;
        if (aiClassType == AIClass.KNIGHT)
            SetMotorAttacking(true);
    }

    public void EndAttackAnimation()
    {
        isAttacking = false;
        if (aiClassType == AIClass.KNIGHT)
            SetMotorAttacking(false);
    }

    /// <summary>The knight's blow and the assassin's drop: what it meets is knocked upwards.</summary>
    public void CheckCollision()
    {
        foreach (var victim in Strikes.Victims(Ahead(attackOffset), attackRadius, GameLayers.Player))
        {
            Creature.Strike(victim, Vector2.Up * StrikeLift);
            // The drop strikes the hero once.
            if (victim.SceneObject.Tag == Tags.Player)
                assassin_AirAttack = false;
        }
        SoundManager.PlayFX(attackClip);
    }

    public void FireBullet()
    {
        if (bulletPrefab == null)
            return;

        Log.Info(SceneObject.Name + ShotLog);
        var bullet = Creature.MakeBullet(bulletPrefab, Muzzle);
        if (aiClassType == AIClass.SHAMAN && CognizedTarget != null)
        {
            bullet.Position =
                CognizedTarget.Position
                + new Vector2(Rng.Range(RainReachX.X, RainReachX.Y), Rng.Range(RainReachY.X, RainReachY.Y));
            summonedBullets.Add(bullet);
        }
        // Aimed from the muzzle rather than the feet, or a shot from a raised bow passes over a standing hero's head.
        var aimed = aiClassType is AIClass.ARCHER or AIClass.MAGICIAN && CognizedTarget != null;
        bullet.SetAngle(aimed ? Utility2D.GetAngle(CognizedTarget!.CenterPosition, Muzzle) : Aim.Ahead(GetDirection()));
        bullet.SetSpeeds(bulletFromSpeed, bulletToSpeed);
        if (bullet is Bullet_HomingMissile homing)
            homing.homingPosition = attackPosition;
        if (fireFxPrefab != null)
            Scene.Spawn(fireFxPrefab, Muzzle, Aim.Ahead(GetDirection()));
        if (aiClassType == AIClass.ARCHER)
        {
            foreach (var turn in (float[])[FanStep, -FanStep])
                Creature
                    .Shoot(bulletPrefab, bullet.Position, bullet.SceneObject.Rotation + turn)
                    .SetSpeeds(bulletFromSpeed, bulletToSpeed);
        }
        SoundManager.PlayFX(attackClip);
        if (aiClassType == AIClass.RANGER)
            After(SkyShotDelay, FireAdvancedBullet);
    }

    /// <summary>The ranger's second shot, straight down on where its foe now stands.</summary>
    public void FireAdvancedBullet()
    {
        if (CognizedTarget == null || bulletPrefab == null)
            return;

        var sky = GameCamera.Exists ? GameCamera.Instance.Position.Y + SkyShotHeight : Position.Y + SkyShotHeight;
        var bullet = Creature.Shoot(bulletPrefab, new Vector2(CognizedTarget.Position.X, sky), Aim.Down);
        bullet.SetSpeeds(bulletFromSpeed, bulletToSpeed);
    }

    /// <summary>The priest calls one of its summons up on the floor of a free cell, unless its room has none.</summary>
    public void SummonEnemy()
    {
        if (summonEnemyPrefab.Length == 0 || Summoning.FindSpawnPoint() is not { } point)
            return;
        Run(SummonCoroutine(point));
        SoundManager.PlayFX(attackClip);
    }

    public IEnumerable<Wait> SummonCoroutine(Vector2 point) =>
        Summoning.Raise(SceneObject, Dice.Pick(summonEnemyPrefab), summonFxPrefab, point, SummonDelay, summonedChilds);

    public void HideSelf()
    {
        if (isHiding)
            return;

        isHiding = true;
        HPBar.OrNull()?.Hide();
        if (body != null)
            body.IsEnabled = false;
        Creature.MakeInvincible(true);
        if (hideFxPrefab != null)
            Scene.Spawn(hideFxPrefab, Creature.CenterPosition);
    }

    public void ShowSelf()
    {
        if (!isHiding)
            return;

        isHiding = false;
        if (body != null)
            body.IsEnabled = true;
        Creature.MakeInvincible(false);
        if (showFxPrefab != null)
            Scene.Spawn(showFxPrefab, Creature.CenterPosition);
    }
}
