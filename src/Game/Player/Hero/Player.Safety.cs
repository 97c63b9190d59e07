namespace Undermaw;

// Nothing hurts the hero while the game holds him to read or watch something, nor in the moment after it lets go.
public sealed partial class Player
{
    private bool wasHeld;

    /// <summary>Whether a scene, a banner, a card or a conversation has him, so that he cannot defend himself.</summary>
    public bool IsHeld => !CanControl || (UIManager.Exists && UIManager.Instance.HoldsHero);

    /// <summary>A foe who stood ready while he read must not land its blow in the same instant as he looks up.</summary>
    private void GrantRespiteOnRelease()
    {
        var isHeld = IsHeld;
        if (wasHeld && !isHeld && _creature.IsAlive)
            _creature.BeginPostHitWindow(isShown: false);
        wasHeld = isHeld;
    }
}
