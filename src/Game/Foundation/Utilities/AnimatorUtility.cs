namespace Undermaw;

/// <summary>Questions to an animator that may be missing.</summary>
public static class AnimatorUtility
{
    public static bool HasParameter(Animator? animator, string paramName) =>
        animator != null && animator.HasParameter(paramName);

    public static bool HasState(Animator? animator, string stateName) =>
        animator != null && animator.HasClip(stateName);
}
