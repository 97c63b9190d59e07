namespace Undermaw;

/// <summary>A volume that remembers the hero's first entry. Heirs act on it.</summary>
public class TutorialTrigger : Component
{
    public bool triggered { get; private set; }

    protected virtual void OnTriggered() { }

    protected override void TriggerEntered(Collider other)
    {
        if (triggered || !Party.IsHero(other))
            return;
        triggered = true;
        OnTriggered();
    }
}
