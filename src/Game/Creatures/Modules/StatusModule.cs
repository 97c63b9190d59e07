namespace Undermaw;

/// <summary>
/// One effect on a creature, such as +10 power, which its owner switches on and off. It never adds its effect twice
/// and never takes away what it did not add. <see cref="ToString"/> is its line in a tooltip.
/// </summary>
public abstract class StatusModule
{
    /// <summary>How a tooltip colours the line.</summary>
    public enum EffectType
    {
        NORMAL,
        POSITIVE,
        NEGATIVE,
        CURSED,
        CHOKM_AEMAE,
        LEGEND,
    }

    private ApplicationCondition? requirement;

    public Creature? Parent { get; private set; }
    public bool Applied { get; private set; }
    public bool Amplified { get; private set; }

    /// <summary>0 while it is not amplified.</summary>
    public float AmplifyRatio { get; private set; }

    /// <summary>What must hold for it to apply, such as "KATANA" or "GOLD>=1000"; empty for nothing.</summary>
    public string Condition => requirement?.Text ?? "";

    /// <summary>Whether the condition can change at any moment, so that the owner must keep re-applying it.</summary>
    public bool IsEveryFrameCondition { get; set; }

    /// <summary>Binds it to a creature, first taking it off the one that it was applied to.</summary>
    public virtual void Initialize(Creature? parent)
    {
        RemoveEffect();
        Parent = parent;
    }

    /// <summary>Switches it on if its condition holds. To test the condition afresh, remove it first.</summary>
    public void ApplyEffect()
    {
        if (Applied || requirement?.HoldsFor(Parent) == false)
            return;
        Applied = true;
        if (Parent != null)
            _Apply(Parent);
    }

    public void RemoveEffect()
    {
        if (!Applied)
            return;
        Applied = false;
        if (Parent != null)
            _Remove(Parent);
    }

    public void SetApplied(bool isApplied)
    {
        if (isApplied)
            ApplyEffect();
        else
            RemoveEffect();
    }

    /// <summary>Multiplies its value. Refused while it is applied or already amplified.</summary>
    public void AmplifyEffect(float ratio)
    {
        if (Applied || Amplified)
        {
            var reason = Applied ? "It cannot be amplified while it is applied" : "It is amplified already";
            Log.Warning($"{reason} ({GetString()})");
            return;
        }
        Amplified = true;
        AmplifyRatio = ratio;
        _Amplify(ratio);
    }

    /// <summary>Puts its value back. Refused while it is applied.</summary>
    public void ClearAmplifyEffect()
    {
        if (Applied)
        {
            Log.Warning($"Its amplification cannot be cleared while it is applied ({GetString()})");
            return;
        }
        Amplified = false;
        AmplifyRatio = 0;
        _ClearAmplify();
    }

    /// <summary>Applies it afresh at a multiple of its base value, whatever state it was in.</summary>
    public void Reapply(float ratio)
    {
        RemoveEffect();
        ClearAmplifyEffect();
        AmplifyEffect(ratio);
        ApplyEffect();
    }

    public void SetCondition(string condition)
    {
        requirement = condition.Length > 0 ? new ApplicationCondition(condition) : null;
        IsEveryFrameCondition |= requirement?.ChangesAtAnyMoment == true;
    }

    /// <summary>The condition in the player's language.</summary>
    public string GetConditionString() => requirement?.Describe() ?? "";

    /// <summary>The status text that it is saved as: with its base value, and without its condition.</summary>
    public abstract string GetString();

    public virtual EffectType GetEffectType() => EffectType.NORMAL;

    public StatusModule Clone() => (StatusModule)MemberwiseClone();

    public abstract override string ToString();

    protected abstract void _Apply(Creature creature);

    protected abstract void _Remove(Creature creature);

    protected virtual void _Amplify(float ratio) { }

    protected virtual void _ClearAmplify() { }
}
