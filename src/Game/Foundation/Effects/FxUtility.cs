namespace Undermaw;

/// <summary>What the clips of an effect can do to it.</summary>
public sealed class FxUtility : Component
{
    public SpriteRenderer? spriteRenderer;
    public Animator? animator;
    public string animationResetKey = "Reset";

    public void DestroyFx() => SceneObject.Destroy();

    /// <summary>Destroys this object, as <see cref="DestroyFx"/> does.</summary>
    public void DestroyParent() => DestroyFx();

    public void DestroyRealParent() => SceneObject.Parent.OrNull()?.Destroy();

    public void ActivateFx() => SceneObject.SetActive(true);

    public void InactivateFx() => SceneObject.SetActive(false);

    public void ChangeLayerOrder(int idx)
    {
        if (spriteRenderer != null)
            spriteRenderer.sortingOrder = idx;
    }

    public void ResetFx() => animator.OrNull()?.SetTrigger(animationResetKey);
}
