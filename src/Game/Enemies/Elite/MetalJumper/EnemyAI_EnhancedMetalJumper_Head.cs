namespace Undermaw;

/// <summary>The war machine's head, which its own animator wakes, fires and puts to rest apart from the body.</summary>
[NeedsAnimationEvents(nameof(Fire))]
public sealed class EnemyAI_EnhancedMetalJumper_Head : Component
{
    /// <summary>Only records whether the head is awake.</summary>
    [Transient]
    public bool activate;

    /// <summary>What the head's "Fire" event sets off: the body's shot.</summary>
    public Action? fireDelegate;

    public void Fire() => fireDelegate?.Invoke();

    public void OnActivate() => activate = true;

    public void OffActivate() => activate = false;
}
