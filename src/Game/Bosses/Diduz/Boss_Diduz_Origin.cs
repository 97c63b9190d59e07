namespace Undermaw;

/// <summary>
/// The lizard king as he first was: no hall to climb and no hiding, but a squad of up to three lizard-men that he
/// calls to his side, aimed arrows from above, and spearmen who drop from the ceiling whenever a charge of his ends.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginJumpAnimation),
    nameof(EndJumpAnimation),
    nameof(BeginAttackAnimation),
    nameof(EndAttackAnimation)
)]
public sealed partial class Boss_Diduz_Origin : Boss_LizardKing
{
    public const int SummonPattern = 0;
    public const int LeapStrikePattern = 1;
    public const int ReachStrikePattern = 2;
    public const int ArrowPattern = 3;
    public const int BackJumpPattern = 4;
    public const int SmashPattern = 5;
    public const int MostSummoned = 3;

    public SceneObject? pattern0SummonedShilderPrefab;
    public SceneObject? pattern0SummonedArcherPrefab;
    public SceneObject? pattern0SummonedWarriorPrefab;
    public SceneObject? lizardSpearmanPrefab;
    public SceneObject? lizardSpearmanFxPrefab;

    /// <summary>Within this he strikes without jumping first.</summary>
    public float meleeAttackRange;
    public float spearManDamage = 15;

    /// <summary>The lizard-men he called who still live.</summary>
    [Transient]
    public readonly List<SceneObject> summonedEnemy = [];

    /// <summary>The next choice is the fight's first, which is always the summons.</summary>
    [Transient]
    public bool first = true;

    [Transient]
    public bool arrowRain;

    private PatternTable patterns = null!;

    /// <summary>
    /// The summons first, and then while fewer than three of his lizard-men live; the arrows unless they are still
    /// falling, the back jump taking their turn.
    /// </summary>
    public override IReadOnlyList<int> PatternNumbers => patterns.Numbers;

    protected override void Created()
    {
        base.Created();
        patterns = new PatternTable(fallback: LeapStrikePattern)
            .Add(SummonPattern, when: CanSummon)
            .Add(LeapStrikePattern)
            .Add(ReachStrikePattern)
            .Add(ArrowPattern, when: () => !arrowRain, otherwise: BackJumpPattern)
            .Add(BackJumpPattern)
            .Add(SmashPattern);
    }

    protected override int ChoicePatternNum()
    {
        var isFirst = first;
        first = false;
        return isFirst && CanSummon() ? SummonPattern : patterns.Choose(PrevPatternNum);
    }

    private bool CanSummon() => summonedEnemy.Count < MostSummoned;

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        IEnumerable<Wait>? steps = patternNum switch
        {
            SummonPattern => Pattern0(),
            LeapStrikePattern => Pattern1(),
            ReachStrikePattern => Pattern2(),
            ArrowPattern => Pattern3(),
            BackJumpPattern => Pattern4(),
            SmashPattern => Pattern5(),
            _ => null,
        };
        if (steps != null)
            RunPattern(steps);
    }

    /// <summary>Calls a lizard-man of his squad, or logs a template that is none.</summary>
    public EnemyAI_LizardMan? SummonLizardMan(Vector2 position, SceneObject template)
    {
        var summoned = Scene.Spawn(template, position);
        if (summoned.Get<EnemyAI_LizardMan>() is not { } lizardMan)
        {
            Log.Info(BadTemplateLine);
            summoned.Destroy();
            return null;
        }
        lizardMan.SetTarget(player);
        if (lizardMan.Get<Creature>() is { } creature)
            creature.dieDelegate += (_, _) => summonedEnemy.Remove(summoned);
        return lizardMan;
    }

    public Bullet? SummonLizardSpearman(Vector2 pos)
    {
        Tells.Show(lizardSpearmanFxPrefab, pos);
        if (Fire(lizardSpearmanPrefab, pos, StraightDown, spearManDamage).OrNull() is not { } spearman)
            return null;
        spearman.destroyTime = SpearmanLife;
        return spearman;
    }

    /// <summary>His arrows fall straight down, whatever they are aimed at.</summary>
    public override Bullet? FireArrow(Vector2 position, float direction) => base.FireArrow(position, StraightDown);

    /// <summary>A warning made afresh from its resource at each call, under the world's canvas.</summary>
    public void CreateWarningUI(Vector2 pos)
    {
        if (WorldUIManager.Exists && Resources.Load<SceneObject>(WarningPath).OrNull() is { } warning)
            WorldUIManager.Instance.Spawn(warning, pos);
    }

    /// <summary>Spearmen drop where the charge ended, before its end is played.</summary>
    protected override void OnChargeEnded()
    {
        Run(SpearManCoroutine());
        base.OnChargeEnded();
    }

    /// <summary>His squad goes with him, without dying and so without a kill or a drop.</summary>
    protected override void OnFelled()
    {
        foreach (var lizardMan in summonedEnemy)
            lizardMan.OrNull()?.Destroy();
        summonedEnemy.Clear();
    }

    /// <summary>The way on lies past the hall's right edge once he is dead.</summary>
    protected override IEnumerable<Wait> OnDieCameraWorking()
    {
        yield return Wait.For(base.OnDieCameraWorking());
        Room.OrNull()?.SetBoundRight(1);
    }

    /// <summary>A cleared hall loaded again opens its right edge too, which the fight's end alone would not.</summary>
    protected override void OnClear()
    {
        base.OnClear();
        Room.OrNull()?.SetBoundRight(1);
    }
}
