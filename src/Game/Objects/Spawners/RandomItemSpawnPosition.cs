namespace Undermaw;

/// <summary>One pedestal of a set. Standing at it shows what its item is; when the set is spent it eats what it holds.</summary>
[NeedsAnimationEvents("DestroyItem")]
public sealed class RandomItemSpawnPosition : InteractiveObject
{
    // The tooltip hangs a little below the pedestal's top, clear of the item.
    private static readonly Vector2 PopupOffset = new(0, -0.25f);

    [Transient]
    public Item? connected;
    public SceneObject? eatFxPrefab;

    [Transient]
    public Animator? _animator;

    public void Eat()
    {
        UIManager.Instance.itemPopup_World.ClosePopup();
        if (connected != null)
            connected.canEat = false;
        _animator.OrNull()?.SetTrigger("Eat");
    }

    /// <summary>Called by the eat animation, where it swallows.</summary>
    public void DestroyItem()
    {
        if (connected == null)
            return;
        if (eatFxPrefab != null)
            Scene.Spawn(eatFxPrefab, connected.Position);
        connected.Destroy();
    }

    public override void Enter()
    {
        base.Enter();
        if (UIManager.Instance.GUIOpened || connected.OrNull()?.Generated is not { } generated)
            return;
        var popup = UIManager.Instance.itemPopup_World;
        popup.OpenPopup(generated, null, UI_ItemPopup.OpenType.NONE, 0);
        popup.Attach(SceneObject, PopupOffset);
    }

    public override void Exit()
    {
        base.Exit();
        UIManager.Instance.itemPopup_World.ClosePopup();
    }

    protected override void Created() => _animator = Get<Animator>();
}
