/*
 * Lets a pull through once: TurnOn returns early if used is set, and otherwise sets it before
 * calling the subclass's Pulled.
 */
namespace Undermaw;

/// <summary>A lever that can be pulled once. Nothing of it is saved.</summary>
public abstract class LeverBase : InteractiveObject_F
{
    public AudioClip? activeClip;
    public SceneObject? activeFXPrefab;

    protected bool used;

    public override bool TriggerCriteria() => !used;

    public override void Interactive(SceneObject actor) => TurnOn();

    public void TurnOn()
    {
        if (used)
            return;
        SoundManager.PlayFX(activeClip);
        Feedback.Effect(activeFXPrefab, Position);
        SetUsed(true);
        Pulled();
    }

    protected abstract void Pulled();

    /// <summary>
    /// Hands the kept state to the animator again whenever the object is enabled, so the two agree.
    /// </summary>
    protected override void Enabled() => SetUsed(used);

    protected void SetUsed(bool value)
    {
        used = value;
        Get<Animator>()?.SetBool("On", value);
    }
}
