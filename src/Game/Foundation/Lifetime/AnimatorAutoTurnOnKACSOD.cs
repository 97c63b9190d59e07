namespace Undermaw;

/// <summary>Makes the animator on its object keep its state while the object is switched off.</summary>
public sealed class AnimatorAutoTurnOnKACSOD : Component
{
    protected override void Created()
    {
        if (Get<Animator>() is { } animator)
            animator.keepState = true;
    }
}
