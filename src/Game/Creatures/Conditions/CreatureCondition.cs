namespace Undermaw;

/// <summary>
/// A timed effect, such as a burn. Add it to a creature's object and call <see cref="Initialize"/>; it removes itself
/// when its time is up or the creature dies.
/// </summary>
public abstract class CreatureCondition : Component
{
    private static readonly ConditionElement basicElement = new() { id = "" };

    private SceneObject? instantiatedFxObject;
    private UI_ConditionIcon? icon;

    /// <summary>Who caused it, if anyone.</summary>
    public Creature? hitter { get; private set; }
    public float endTime { get; private set; }
    public float endTimeBonus { get; private set; }
    public float timer { get; private set; }

    /// <summary>False before it has begun, after it has ended, and for good when it was refused.</summary>
    public bool IsActive { get; private set; }

    protected Creature _creature { get; private set; } = null!;

    private float Duration => endTime + endTimeBonus;

    /// <summary>The icon, texts, colour and sounds of a kind of condition; plain grey when the game has none.</summary>
    public static ConditionElement ElementOf(string id) =>
        (GameManager.Exists ? GameManager.Instance.FindConditionElement(id) : null) ?? basicElement;

    public abstract string GetID();

    public ConditionElement GetConditionElement() => ElementOf(GetID());

    /// <summary>Begins it, unless the creature is immune or has its fill of this kind, in which case the oldest is prolonged.</summary>
    public void Initialize(Creature? hitter, float duration, AudioClip? appliedClip = null)
    {
        this.hitter = hitter;
        endTime = duration;
        _creature = Get<Creature>()!;
        if (_creature == null || ImmuneCriteria())
        {
            DestroyComponent();
            return;
        }

        var running = _creature.conditions.FindAll(IsOfSameKind);
        var allowedOverlap = hitter != null ? OverlapCriteria(hitter) : 0;
        if (running.Count <= allowedOverlap)
        {
            Begin(appliedClip, isFirstOfKind: running.Count == 0);
            return;
        }

        running.FirstOrDefault().OrNull()?.Prolong(duration);
        DestroyComponent();
    }

    /// <summary>Ends it at once.</summary>
    public void Inactivate()
    {
        if (!IsActive)
            return;

        IsActive = false;
        _creature.conditions.Remove(this);
        RemoveSigns();
        if (!_creature.conditions.Exists(IsOfSameKind))
            _creature.onRemovedCondition?.Invoke(GetConditionElement());
        OnEnd();
        DestroyComponent();
    }

    protected abstract SceneObject GetFX();

    protected virtual bool ImmuneCriteria() => false;

    /// <summary>How many of this kind the hitter may stack beyond the first.</summary>
    protected virtual int OverlapCriteria(Creature hitter) => 0;

    /// <summary>How many percent longer it lasts when this hitter causes it.</summary>
    protected virtual int DurationBonusPercent(Creature hitter) => 0;

    protected virtual void OnBegin() { }

    /// <summary>Runs in every frame of its life, the last included.</summary>
    protected virtual void OnFrame() { }

    protected virtual void OnEnd() { }

    protected sealed override void Tick()
    {
        if (!IsActive)
            return;

        timer += Clock.Delta * (GameManager.Exists ? GameManager.Instance.conditionTimeMultiflyer : 1);
        if (timer >= Duration || _creature.isDie)
            Inactivate();
        OnFrame();
    }

    // The icon lives in the interface, and would outlast a creature that is destroyed.
    protected override void Destroyed() => RemoveSigns();

    private bool IsOfSameKind(CreatureCondition other) => other.GetID() == GetID();

    private void Begin(AudioClip? appliedClip, bool isFirstOfKind)
    {
        var element = GetConditionElement();
        if (SceneObject.Tag == Tags.Enemy && !_creature.isDie)
            SoundManager.PlayFX(element.initializeClip);
        if (hitter != null)
            endTimeBonus = endTime * DurationBonusPercent(hitter) / 100;

        OnBegin();
        IsActive = true;
        _creature.conditions.Add(this);
        instantiatedFxObject = Scene.Spawn(GetFX(), _creature.CenterPosition, 0, SceneObject);
        SoundManager.PlayFX(appliedClip);
        CreateConditionUI(element);
        if (isFirstOfKind)
            _creature.onAppliedCondition?.Invoke(element);
    }

    private void Prolong(float seconds)
    {
        timer = MathF.Max(timer - seconds, 0);
        if (icon != null)
            icon.SetValue(GetConditionElement().icon, Duration - timer);
    }

    private void CreateConditionUI(ConditionElement element)
    {
        if (!_creature.IsCurrentPlayer || !UIManager.Exists || element == basicElement)
            return;
        icon = UIManager.Instance.conditionZone.AddCondition(
            element.icon,
            I._(element.nameKey),
            I._(element.descriptionKey),
            Duration
        );
    }

    private void RemoveSigns()
    {
        instantiatedFxObject.OrNull()?.Destroy();
        icon.OrNull()?.SceneObject.Destroy();
    }
}
