namespace Undermaw;

/// <summary>
/// One of the witch's pillars: a creature of its own, chained to her core. While any stands she cannot be touched. In
/// her resonance it rings with her and turns every blow; between attacks it blinks to another of the hall's places.
/// </summary>
[NeedsAnimationEvents(nameof(BlinkEnd))]
public sealed class WitchPillar : Component
{
    /// <summary>What a block stat of 100 means: every hit is turned.</summary>
    private const float FullBlock = 100;

    private const string BlinkTrigger = "Blink";
    private const string ResonanceFlag = "Resonance";
    private const string HealthFloat = "HPRatio";

    public Chain? chainPrefab;
    public Status immuneState = new();

    [Transient]
    public bool isHide;

    [Transient]
    public Boss_WitchHouse? owner;

    [Transient]
    public Chain? chain;

    public bool isEnableBlockMode { get; private set; }
    public bool isReadyBlink { get; private set; }

    public Creature creature { get; private set; } = null!;
    public SpriteRenderer? spriteRenderer { get; private set; }
    public Animator? animator { get; private set; }

    public void SetOwner(Boss_WitchHouse owner)
    {
        this.owner = owner;
        if (chainPrefab == null)
            return;
        chain = Scene.Spawn(chainPrefab, owner.Position, 0, owner.SceneObject.Parent);
        chain.lTransform = owner.coreLinePosition != null ? owner.coreLinePosition : owner.SceneObject;
        chain.rTransform = SceneObject;
    }

    public void MakeInvincible(bool value)
    {
        creature.MakeInvincible(value);
        if (value)
            creature.status.Add(immuneState);
        else
            creature.status.Remove(immuneState);
    }

    /// <summary>Turns every blow while on. Asking twice for the same changes nothing.</summary>
    public void MakeBlockMode(bool value)
    {
        if (value == isEnableBlockMode)
            return;
        isEnableBlockMode = value;
        if (value)
        {
            creature.status.block += FullBlock;
            creature.status.Add(immuneState);
            creature.RemoveAllConditions();
        }
        else
        {
            creature.status.block -= FullBlock;
            creature.status.Remove(immuneState);
        }
    }

    /// <summary>It stands among the room's foes from the moment her fight opens until it breaks.</summary>
    public void JoinTheFight()
    {
        if (GameManager.Exists && !GameManager.Instance.enemies.Contains(creature))
            GameManager.Instance.enemies.Add(creature);
    }

    public void SetResonance(bool value) => animator.OrNull()?.SetBool(ResonanceFlag, value);

    public IEnumerable<Wait> BlinkTo(Vector2 pos)
    {
        animator.OrNull()?.SetTrigger(BlinkTrigger);
        isHide = true;
        // A pillar without its clip blinks at once.
        if (animator == null)
            isReadyBlink = true;
        yield return Wait.Until(() => isReadyBlink);
        Position = pos;
        isHide = isReadyBlink = false;
    }

    public void Blink(Vector2 pos) => Run(BlinkTo(pos));

    // Bound to animation events.
    public void BlinkEnd() => isReadyBlink = true;

    public void SetDir(int dir)
    {
        switch (dir)
        {
            case 0:
                SceneObject.Rotation = 0;
                break;
            case 1:
                SceneObject.Rotation = -90;
                break;
            case 2:
                SceneObject.Rotation = 90;
                break;
        }
    }

    /// <summary>Broken by her, not by a blow: at her death, or when a fresh set is raised.</summary>
    public void Destroy()
    {
        if (creature.dieEffectPrefab != null)
            Scene.Spawn(creature.dieEffectPrefab, Position, SceneObject.Rotation);
        owner.OrNull()?.RemovePillar(this);
        chain.OrNull()?.SceneObject.Destroy();
        SceneObject.Destroy();
    }

    protected override void Created()
    {
        creature = Require<Creature>();
        spriteRenderer = Get<SpriteRenderer>();
        animator = Get<Animator>();
        creature.dieDelegate += (_, _) =>
        {
            LeaveTheFight();
            owner.OrNull()?.RemovePillar(this);
            chain.OrNull()?.SceneObject.Destroy();
        };
    }

    protected override void Destroyed() => LeaveTheFight();

    private void LeaveTheFight()
    {
        if (GameManager.Exists)
            GameManager.Instance.enemies.Remove(creature);
    }

    protected override void Tick()
    {
        animator.OrNull()?.SetFloat(HealthFloat, creature.status.GetCurHPRatio());
        if (chain.OrNull() is not { } link)
            return;
        if (isHide || owner.OrNull() is { hide: true })
            link.Hide();
        else
            link.Appear();
    }
}
