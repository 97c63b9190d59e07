namespace Undermaw;

// Health and shield coming back, invincibility, death and revival.
public sealed partial class Creature
{
    private const float RegenerationInterval = 1;
    private const float PostHitAlpha = 0.3f;
    private const float PostHitBlinkAlpha = 0.8f;
    private const float PostHitBlink = 0.12f;
    private const float RevivingAlpha = 0.5f;

    /// <summary>Seconds without a hit, outside battle, before the shield comes back.</summary>
    public float shieldRegenTime = 2;
    public float shieldRegenSpeed = 35;

    /// <summary>Seconds of safety after a hit has landed.</summary>
    public float invincibleTime;

    /// <summary>Seconds of safety after a revival.</summary>
    public float revivingTime = 4;

    /// <summary>Whether the safety after a hit blinks; a quiet respite does not.</summary>
    private bool isInvincibilityShown;

    /// <summary>Requests that nothing hurt it. See <see cref="MakeInvincible"/>.</summary>
    public int absoluteInvincible;

    /// <summary>While above 0 hits are ignored, but <see cref="ApplyDamage"/> still hurts.</summary>
    public int hitOnlyInvincible;

    public bool destroyOnDie;

    /// <summary>Dies without sound or effect, and takes direct damage without a sign.</summary>
    public bool isQuietdeath;
    public SceneObject? dieEffectPrefab;

    /// <summary>Left behind when a hit kills it, and thrown by that hit.</summary>
    public SceneObject? corpsePrefab;

    /// <summary>It died. Gives the killer, and the text key of what is to blame.</summary>
    public Action<Creature?, string>? dieDelegate;

    /// <summary>It killed another.</summary>
    public Action<Creature>? onKillTargetDelegate;
    public Action? reviveDelegate;

    private float shieldRegenTimer;
    private float regenerationTimer;
    private float invincibleTimer;
    private float revivingTimer;

    public bool isDie { get; private set; }
    public bool IsDie => isDie;
    public bool IsAlive => !isDie;

    /// <summary>Whether the safety after a hit is running. <see cref="IsInvincible"/> covers every kind.</summary>
    public bool isInvincible { get; private set; }
    public bool isReviving { get; private set; }

    public bool IsInvincible() =>
        absoluteInvincible > 0 || isReviving || isInvincible || (player != null && player.IsHeld);

    /// <summary>Adds or withdraws a request. It stays invincible until every request is withdrawn.</summary>
    public void MakeInvincible(bool invincible) =>
        absoluteInvincible = Math.Max(absoluteInvincible + (invincible ? 1 : -1), 0);

    public float Heal(float h)
    {
        status.hp = MathF.Min(status.hp + h, status.GetMAXHP());
        return h;
    }

    /// <summary>Heals by a share of the maximum health, and returns that amount.</summary>
    public float HealPercent(float ratio)
    {
        var amount = Heal(status.GetMAXHP() * ratio);
        status.hp = MathF.Max(status.hp, 0);
        return amount;
    }

    public void Die(Creature? hitter = null, string hitterName = "")
    {
        if (isDie)
            return;

        isDie = true;
        dieDelegate?.Invoke(hitter, hitterName);
        if (isRealCreature && hitter != null)
            hitter.onKillTargetDelegate?.Invoke(this);
        if (!isQuietdeath)
            ShowDeath();

        if (destroyOnDie)
            SceneObject.Destroy();
        // A subscriber may already have revived it.
        else if (isDie && HasTag(Tags.Enemy))
            SceneObject.Layer = GameLayers.Corpse;
    }

    public void Revive(float hpRatio)
    {
        if (!isDie)
            return;

        if (HasTag(Tags.Enemy))
            SceneObject.Layer = GameLayers.Enemy;
        isDie = false;
        status.hp = status.GetMAXHP() * hpRatio;
        BeginReviving();
        reviveDelegate?.Invoke();
    }

    /// <summary>Makes it faint and untouchable for <see cref="revivingTime"/>.</summary>
    public void BeginReviving()
    {
        isReviving = true;
        revivingTimer = 0;
        SetAlpha(RevivingAlpha);
    }

    /// <returns>Whether that was the last of its health.</returns>
    private bool LoseHealth(float amount)
    {
        status.hp -= amount;
        if (status.hp > 0 && status.GetMAXHP() > 0)
            return false;
        status.hp = 0;
        return true;
    }

    private void LeaveCorpse(Vector2 velocity)
    {
        if (corpsePrefab != null)
            Scene.Spawn(corpsePrefab, Position, SceneObject.Rotation).Get<EnemyCorpse>().OrNull()?.SetCorpse(velocity);
    }

    /// <summary>Starts the seconds of safety that follow a hit, if it has any.</summary>
    /// <param name="isShown">
    /// Whether it blinks, as it does after a hit. A respite that nothing caused, such as the one after a room move,
    /// is kept quietly: a hero who turned see-through on every door would look hurt.
    /// </param>
    public void BeginPostHitWindow(bool isShown = true)
    {
        if (invincibleTime <= 0 || isInvincible)
            return;
        isInvincible = true;
        isInvincibilityShown = isShown;
        if (isShown)
            SetAlpha(PostHitAlpha);
    }

    private void UpdateInvincibility()
    {
        if (isInvincible && Elapses(ref invincibleTimer, invincibleTime))
        {
            isInvincible = false;
            SetAlpha(1);
        }
        else if (isInvincible && isInvincibilityShown)
        {
            // A steady ghost is easily taken for a colour of the picture; a flicker says "not now" at a glance.
            SetAlpha(invincibleTimer % PostHitBlink < PostHitBlink / 2 ? PostHitAlpha : PostHitBlinkAlpha);
        }
        if (isReviving && Elapses(ref revivingTimer, revivingTime))
        {
            isReviving = false;
            SetAlpha(1);
        }
    }

    private void RegenerateShield()
    {
        if (status.maxShield <= 0 || IsOnBattle)
            return;

        if (status.shield < status.maxShield)
        {
            shieldRegenTimer += Clock.Delta;
            if (shieldRegenTimer >= shieldRegenTime)
                status.shield += shieldRegenSpeed * Clock.Delta;
        }
        status.shield = MathF.Min(status.shield, status.maxShield);
    }

    private void RegenerateHealth()
    {
        var regenerates = !isDie && (status.regeneration > 0 || status.regeneration_nobattle > 0);
        if (regenerates && Elapses(ref regenerationTimer, RegenerationInterval))
            Heal(status.regeneration + (IsOnBattle ? 0 : status.regeneration_nobattle));
    }

    private static bool Elapses(ref float timer, float length)
    {
        timer += Clock.Delta;
        if (timer < length)
            return false;
        timer = 0;
        return true;
    }
}
