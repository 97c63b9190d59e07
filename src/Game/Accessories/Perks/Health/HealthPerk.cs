namespace Undermaw;

/// <summary>A perk that comes and goes with the hero's health, and shows on him while it is in force.</summary>
public abstract class HealthPerk : ReversibleAccessory
{
    /// <summary>A child, shown while the perk is in force.</summary>
    public required SceneObject fxObject;

    private StatusModule[] bonuses = [];

    public bool applied { get; private set; }

    protected abstract bool IsDue { get; }

    /// <summary>Names the modules that hold only while it is in force.</summary>
    protected void GrantWhileDue(params StatusModule[] modules) => bonuses = [.. modules.Select(Bind)];

    protected override void TickWorn()
    {
        if (applied == IsDue)
            return;
        applied = !applied;
        fxObject.SetActive(applied);
        foreach (var bonus in bonuses)
            bonus.SetApplied(applied);
        if (applied)
            SoundManager.PlayFX(useClip);
    }
}
