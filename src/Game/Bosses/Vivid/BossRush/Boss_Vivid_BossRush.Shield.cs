namespace Undermaw;

// The shard shield that heals her shots' damage back, the push at whoever crowds her, and the blink to the centre.
public sealed partial class Boss_Vivid_BossRush
{
    private const float ShardRingRadius = 2;
    private const float PushWarningTime = 0.75f;
    private const float BlinkTime = 1;
    private const float BlinkLanding = 0.05f;
    private const float BlinkSettle = 0.1f;
    private const string ShardHideFlag = "IsHide";
    private const string ShardBreakTrigger = "Destroy";
    private static readonly Vector2 ShieldBarOffset = new(0, -1);
    private static readonly Color HealColor = new(0, 1, 0, 1);

    private bool isBlinkHidden;

    public bool HasShield => shieldShardList.Count > 0;

    /// <summary>What is left of the shield, for its bar.</summary>
    public float GetShieldRatio() => curShieldMana / shieldMana;

    /// <summary>Forms a ring of shards with full points, and its bar.</summary>
    public void CreateShield()
    {
        SoundManager.PlayFX(shieldShardCreateClip);
        if (shieldShardGroupTransform != null && shieldShardPrefab != null)
        {
            var centre = shieldShardGroupTransform.Position;
            for (var i = 0; i < shieldShardCount; i++)
            {
                var at = centre + Utility2D.GetVectorFromAngle(360f / shieldShardCount * i) * ShardRingRadius;
                shieldShardList.Add(Scene.Spawn(shieldShardPrefab, at, rotation: 0, parent: shieldShardGroupTransform));
            }
        }
        curShieldMana = shieldMana;
        if (shieldUIBarPrefab != null && WorldUIManager.Exists)
        {
            curShieldBar = WorldUIManager.Instance.Spawn(shieldUIBarPrefab, Position);
            curShieldBar.offset = ShieldBarOffset;
            curShieldBar.Initialize(this);
        }
    }

    /// <summary>Shots grant shields at each quarter of her health lost, and while one stands they heal back later.</summary>
    private void ShieldOnHit(Creature.HitData hitData, float ratio)
    {
        if (hitData.hitType == Creature.HitType.BULLET)
        {
            if (!shieldTrigger && 1 - ratio >= shieldChanceRatio * shieldTriggerCount)
            {
                shieldTriggerCount++;
                shieldTrigger = true;
            }
            if (HasShield)
                healDataList.Add(new HealData { manaCost = hitData.damage, delay = healDelay });
        }
        else if (HasShield)
            curShieldMana -= hitData.damage;
    }

    private void KeepShield(float delta)
    {
        if (HasShield)
        {
            if (canHeal)
                PayHeals(delta);
            BreakShard();
        }
        else if (shieldTrigger)
        {
            shieldTrigger = false;
            CreateShield();
        }
    }

    /// <summary>Heals what has come due, out of the shield's points; a heal past them is cut, and the rest is lost.</summary>
    private void PayHeals(float delta)
    {
        for (var i = 0; i < healDataList.Count; i++)
        {
            var heal = healDataList[i];
            heal.delay -= delta;
            if (heal.delay > 0)
                continue;
            healStack += heal.manaCost;
            healDataList.RemoveAt(i--);
        }
        if (healStack <= 0)
            return;
        curShieldMana -= healStack;
        var paid = healStack;
        if (curShieldMana < 0)
        {
            paid = healStack + curShieldMana;
            curShieldMana = 0;
            healDataList.Clear();
        }
        healStack = 0;
        _creature.Heal(paid);
        if (WorldUIManager.Exists)
            WorldUIManager.Instance.DamageText(_creature.CenterPosition, $"+{(int)paid}", false, HealColor, HealColor);
    }

    /// <summary>A shard breaks for each fifth of the points gone, one a frame.</summary>
    private void BreakShard()
    {
        var left = shieldShardList.Count;
        if (curShieldMana > shieldMana / shieldShardCount * (left - 1))
            return;
        var at = Rng.Range(0, left);
        var shard = shieldShardList[at];
        shieldShardList.RemoveAt(at);
        if (shard == null)
            return;
        shard.SetBool(ShardHideFlag, false);
        shard.SetTrigger(ShardBreakTrigger);
        shard.SceneObject.SetParent(null);
    }

    /// <summary>Half a second in her push area, unbroken, brings the warning and the push.</summary>
    private void CheckShieldArea(float delta)
    {
        if (vividShieldArea == null || !vividShieldArea.isShieldReady || vividShieldArea.inactiveCount >= 1)
            return;
        if (vividShieldArea.isHide)
            return;
        var crowded = vividShieldArea.isPlayer || vividShieldArea.isPlayer2P;
        if (crowded && pushAttackCoroutine == null)
        {
            if (shieldAreaCheckTimer.Update(delta))
                pushAttackCoroutine = Run(PushAttackPattern());
        }
        else
            shieldAreaCheckTimer.SetTimer(0);
    }

    public IEnumerable<Wait> PushAttackPattern()
    {
        Tells.Show(exclamationPointFxPrefab, Position + exclamationPointFxOffset, SceneObject);
        yield return Wait.Seconds(PushWarningTime);
        vividShieldArea.OrNull()?.BeginPush();
        pushAttackCoroutine = null;
    }

    /// <summary>She, her shards and her bar vanish for a second and come back at the arena's middle.</summary>
    public IEnumerable<Wait> MoveToCenter()
    {
        if (vividShieldArea != null)
            vividShieldArea.isHide = true;
        Tells.Show(blinkFxPrefab, Position);
        ShowShards(hidden: true, shardBlinkFxPrefab);
        SetBodyShown(false);
        curShieldBar.OrNull()?.Hide();
        yield return Wait.Seconds(BlinkTime);

        Position = Centre;
        Tells.Show(blinkEndFxPrefab, Position);
        ShowShards(hidden: false, shardBlinkEndFxPrefab);
        yield return Wait.Seconds(BlinkLanding);

        if (vividShieldArea != null && !_creature.isDie)
            vividShieldArea.isHide = false;
        SetBodyShown(true);
        curShieldBar.OrNull()?.Show();
        yield return Wait.Seconds(BlinkSettle);
    }

    /// <summary>From her clips: no push while any of them holds it off.</summary>
    public void turnOffPushAttack()
    {
        if (vividShieldArea != null)
            vividShieldArea.inactiveCount++;
    }

    public void TurnOnPushAttack()
    {
        if (vividShieldArea != null)
            vividShieldArea.inactiveCount--;
    }

    private void ShowShards(bool hidden, SceneObject? blink)
    {
        foreach (var shard in shieldShardList)
        {
            if (shard == null)
                continue;
            shard.SetBool(ShardHideFlag, hidden);
            Tells.Show(blink, shard.Position);
        }
    }

    /// <summary>Hides her as a blink does: unseen, unhurt, untouchable and no one's target; or brings her back.</summary>
    private void SetBodyShown(bool shown)
    {
        // A blink cut short by her death leaves her hidden; the death's own blink must not hide her twice.
        if (shown != isBlinkHidden)
            return;
        isBlinkHidden = !shown;
        if (spriteRenderer != null)
            spriteRenderer.IsEnabled = shown;
        _creature.MakeInvincible(!shown);
        if (_collider != null)
            _collider.IsEnabled = shown;
        _creature.canBeTarget = shown;
    }
}
