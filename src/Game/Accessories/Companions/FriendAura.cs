namespace Undermaw;

/// <summary>The glow that a companion wears while the hero's friends' bonus is on.</summary>
public sealed class FriendAura
{
    private SceneObject? made;

    public bool IsOn { get; private set; }

    public SceneObject? Object => made;

    public void Show(SceneObject? template, SceneObject wearer, Vector2 offset)
    {
        IsOn = true;
        if (template == null)
            return;
        made = Scene.Spawn(template, wearer.Position, 0, wearer);
        made.LocalPosition = offset;
    }

    public void Hide()
    {
        IsOn = false;
        made.OrNull()?.Destroy();
        made = null;
    }
}
