namespace Undermaw;

/// <summary>The crystal at the heart of her arena: it rings when she strikes past it, and wakes to take her in.</summary>
public sealed class Zevoze_Crystal : Component
{
    public AudioClip? hitClip;

    private Animator? _animator;

    public void ChangePhase3() => _animator.OrNull()?.SetTrigger("Phase3");

    public void Hit()
    {
        _animator.OrNull()?.SetTrigger("Hit");
        SoundManager.PlayFX(hitClip);
    }

    public void WakeUp() => _animator.OrNull()?.SetTrigger("WakeUp");

    protected override void Created() => _animator = Get<Animator>();
}
