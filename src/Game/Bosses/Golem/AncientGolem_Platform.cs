/*
 * Breaks and restores a slab by switching its sprite and collider together, leaving the component
 * itself running so that its own tick can bring the slab back.
 */
namespace Undermaw;

/// <summary>A slab of the golem's floor. A smash breaks it, and it sets again five seconds later.</summary>
public sealed class AncientGolem_Platform : Component
{
    public bool destroyed;
    public Timer regenTimer = new(5);

    public SpriteRenderer? _spriteRenderer { get; private set; }
    public Collider? _boxCollider2D { get; private set; }

    /// <summary>
    /// Leaves the timer alone, so a second break during the wait does not restart the count.
    /// </summary>
    public void DestroyTemporary()
    {
        destroyed = true;
        Show(false);
    }

    public void Regen()
    {
        destroyed = false;
        Show(true);
    }

    protected override void Created()
    {
        _spriteRenderer = Get<SpriteRenderer>();
        _boxCollider2D = Get<Collider>();
    }

    protected override void Tick()
    {
        // The flag is tested first, so no time is counted while the slab is whole.
        if (destroyed && regenTimer.Update(Clock.Delta))
            Regen();
    }

    private void Show(bool whole)
    {
        _spriteRenderer.OrNull()?.IsEnabled = whole;
        _boxCollider2D.OrNull()?.IsEnabled = whole;
    }
}
