namespace Undermaw;

/// <summary>What a magic skill spawns. Most kinds do all their work as they are initialized. It serves only the hero.</summary>
public class MagicObject : Component
{
    public void Initialize(Player? player)
    {
        if (player != null)
            _Initialized(player);
    }

    public void Destroy()
    {
        _Destroyed();
        SceneObject.Destroy();
    }

    protected virtual void _Initialized(Player player) { }

    protected virtual void _Destroyed() { }
}
