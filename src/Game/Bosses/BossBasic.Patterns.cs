namespace Undermaw;

// The loop of patterns and pauses, and the groggy spells that hold it.
public partial class BossBasic
{
    private const int NoPattern = -99;
    private const int PatternDraws = 64;

    /// <summary>The pause from the end of one pattern to the start of the next.</summary>
    public float patternDelayTime = 2;

    public bool canPattern = true;

    /// <summary>Seconds of the pause so far; a boss that changes phase may start it afresh.</summary>
    protected float patternTimer;
    private CreatureCondition_Groggy? groggyObject;

    public bool isActPattern { get; protected set; }
    public int PrevPatternNum { get; private set; } = NoPattern;
    public int CurrentPatternNum { get; private set; }
    public bool IsGroggy { get; private set; }

    protected Sequence? currentPatternCoroutine { get; set; }

    private bool IsBetweenPatterns => isEntered && isReadyForBattle && canPattern && !isActPattern && !isDie;

    /// <summary>Whether nobody is left to fight: the hero is down for good, and no dog plays on.</summary>
    private static bool IsPartyDown =>
        Party.Hero.OrNull() is { _creature.isDie: true, CanComeBack: false }
        && Party.Dog.OrNull() is not { _creature.isDie: false };

    /// <summary>Starts a pattern other than the last one, unless the boss has no other.</summary>
    public void DoPattern()
    {
        FindPlayer();
        isActPattern = true;
        var next = ChoicePatternNum();
        for (var draws = 1; next == PrevPatternNum && draws < PatternDraws; draws++)
            next = ChoicePatternNum();
        PrevPatternNum = CurrentPatternNum = next;
        OnPatternStart(next);
    }

    /// <summary>For animation events.</summary>
    public virtual void BeginPattern() => isActPattern = true;

    /// <summary>Begins the pause before the next pattern.</summary>
    public virtual void EndPattern() => isActPattern = false;

    public virtual void StopAllPattern()
    {
        currentPatternCoroutine?.Stop();
        isActPattern = false;
    }

    /// <summary>Cuts the pattern short and holds the next one back. A boss that is groggy already stays so for longer.</summary>
    public void Groggy(float time)
    {
        var spell = SceneObject.Add(new CreatureCondition_Groggy { stunBegin = _BeginGroggy, stunEnd = _EndGroggy });
        spell.Initialize(null, time);
        if (spell.IsActive)
            groggyObject = spell;
    }

    public void StopGroggy()
    {
        groggyObject.OrNull()?.Inactivate();
        groggyObject = null;
    }

    /// <summary>
    /// Every number that <see cref="ChoicePatternNum"/> may give as things stand, for the tests and the workbench to
    /// know a boss's patterns by. A boss with a table answers with <see cref="PatternTable.Numbers"/>.
    /// </summary>
    public virtual IReadOnlyList<int> PatternNumbers => [0];

    protected virtual int ChoicePatternNum() => 0;

    /// <summary>Starts a pattern, as a rule with <see cref="RunPattern"/>. It lasts until <see cref="EndPattern"/>.</summary>
    protected virtual void OnPatternStart(int patternNum) { }

    /// <summary>Runs in every frame of a pattern, the first included.</summary>
    protected virtual void OnPatternUpdate(int patternNum) { }

    /// <summary>Runs the steps as the current pattern, which ends with them.</summary>
    protected void RunPattern(IEnumerable<Wait> steps) => currentPatternCoroutine = Run(ThenEndPattern(steps));

    protected virtual void _BeginGroggy()
    {
        Log.Info("Stun");
        StopAllPattern();
        IsGroggy = true;
    }

    protected virtual void _EndGroggy()
    {
        Log.Info("StunEnd");
        IsGroggy = false;
    }

    private IEnumerable<Wait> ThenEndPattern(IEnumerable<Wait> steps)
    {
        foreach (var wait in steps)
            yield return wait;
        EndPattern();
    }

    private void UpdatePatterns()
    {
        // A boss stands down over a fallen party, or its beams and blasts would sound on under the result.
        if (IsPartyDown)
        {
            if (isActPattern)
                StopAllPattern();
            return;
        }
        if (IsBetweenPatterns && Cadence.IsDue(ref patternTimer, patternDelayTime))
            DoPattern();
        if (isActPattern)
            OnPatternUpdate(CurrentPatternNum);
    }
}
