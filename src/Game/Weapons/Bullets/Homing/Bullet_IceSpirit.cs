namespace Undermaw;

/// <summary>Hangs still while it forms, and then steers for its point.</summary>
public sealed class Bullet_IceSpirit : Bullet_HomingMissile_Vector
{
    public float activeDealyTime = 1;

    private float activeDelayTimer;
    private bool active;

    protected override void Tick()
    {
        if (active)
        {
            base.Tick();
            return;
        }
        activeDelayTimer += Clock.Delta;
        active = activeDelayTimer >= activeDealyTime;
        if (active)
            _animator.OrNull()?.SetTrigger("Create");
    }
}
