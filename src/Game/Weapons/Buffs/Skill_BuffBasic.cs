namespace Undermaw;

/// <summary>
/// A passing effect on a creature. A kind gives it in <see cref="Begin"/> and takes it back in <see cref="End"/>,
/// each of which runs once however many ask.
/// </summary>
public class Skill_BuffBasic : Component
{
    /// <summary>Carried by the owner while the buff runs.</summary>
    public SceneObject? buffFX;

    public Vector2 fxOffset;

    [Transient]
    public Creature owner = null!;

    private Timer timer = new(10);

    public bool IsActive { get; private set; }

    /// <summary>The share of the duration that has passed: 0 at the start and 1 at the end.</summary>
    public float RemainingDurationRatio => timer.Ratio;

    /// <summary>The live copy of <see cref="buffFX"/>.</summary>
    protected SceneObject? Effect { get; private set; }

    /// <summary>Makes a copy of this template under a creature and activates it.</summary>
    public Skill_BuffBasic StartOn(Creature creature, float duration)
    {
        var buff = Scene.Spawn(this, creature.Position, parent: creature.SceneObject);
        buff.Activate(creature, duration);
        return buff;
    }

    public void Activate(Creature owner, float duration)
    {
        if (owner == null)
            throw new ArgumentException($"{this} has no creature to buff", nameof(owner));
        timer = new Timer(duration);
        if (IsActive)
            return;
        IsActive = true;
        this.owner = owner;
        Effect = Attach(buffFX, fxOffset);
        Begin();
    }

    public void Inactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        RemoveEffects();
        SceneObject.Destroy();
        End();
    }

    public void ResetDuration() => timer.SetTimer(0);

    protected virtual void Begin() { }

    protected virtual void End() { }

    protected virtual void RemoveEffects() => Effect.OrNull()?.Destroy();

    protected override void Tick()
    {
        if (timer.Update(Clock.Delta))
            Inactivate();
    }

    protected SceneObject? Attach(SceneObject? effect, Vector2 offset)
    {
        if (effect == null)
            return null;
        var attached = Scene.Spawn(effect, owner.SceneObject);
        attached.LocalPosition = offset;
        return attached;
    }
}
