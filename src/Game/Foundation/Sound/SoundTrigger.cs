/*
 * An entry plays the clip while isActive holds, then clears it; an exit sets it again unless once
 * is true.
 */
namespace Undermaw;

/// <summary>Plays an effect when something enters its area.</summary>
public sealed class SoundTrigger : Component
{
    public required AudioClip soundClip;
    public bool once = true;
    public bool isActive = true;

    protected override void TriggerEntered(Collider other)
    {
        if (isActive)
            SoundManager.PlayFX(soundClip);
        isActive = false;
    }

    /// <summary>
    /// With once off, the first collider to leave re-arms it, even if another is still inside.
    /// </summary>
    protected override void TriggerExited(Collider other) => isActive |= !once;
}
