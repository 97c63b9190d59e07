namespace Undermaw;

/// <summary>How a companion shows its set coming together or falling apart: its clip changes, with a puff the first time.</summary>
public static class CompanionSetLook
{
    private const string SetFlag = "ActivateSetEffect";

    public static void Show(Animator? animator, bool active, bool applyFirst, SceneObject? changeFx)
    {
        if (animator == null)
            return;
        animator.SetBool(SetFlag, active);
        if (applyFirst && changeFx != null)
            Scene.Spawn(changeFx, animator.Position, 0);
    }
}
