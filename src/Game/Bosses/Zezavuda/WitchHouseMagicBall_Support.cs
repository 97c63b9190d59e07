namespace Undermaw;

/// <summary>An orb of the witch without bullets of its own: it flares before she shoots from it.</summary>
[NeedsAnimationEvents(nameof(Destroy))]
public class WitchHouseMagicBall_Support : Component
{
    private const string ActionTrigger = "Action";
    private const string DestroyTrigger = "Destroy";

    public SceneObject? alertFxPrefab;
    public AudioClip? alertClip;

    public Animator? animator { get; private set; }
    public bool IsEnding { get; private set; }

    public void Ready()
    {
        Tells.Show(alertFxPrefab, Position);
        SoundManager.PlayFX(alertClip);
    }

    public void Fire() => animator.OrNull()?.SetTrigger(ActionTrigger);

    public void End()
    {
        IsEnding = true;
        animator.OrNull()?.SetTrigger(DestroyTrigger);
        if (animator == null)
            Destroy();
    }

    // Bound to the event at the end of its fading clip.
    public void Destroy() => SceneObject.Destroy();

    protected override void Created() => animator = Get<Animator>();
}
