namespace Undermaw;

/// <summary>Flies out and, by a negative end speed, back. However it ends it counts as returned, so none is lost.</summary>
public sealed class Bullet_Boomerang : Bullet
{
    // It starts inside its thrower, who must not catch it at once.
    private const float EarliestCatch = 0.5f;

    /// <summary>Tells the boomerangs of one throw from those of another.</summary>
    public int randomID = -999;

    public AudioClip? returnClip;
    public Action<Bullet_Boomerang>? returnDelegate;

    private float returnTimer;
    private bool returned;

    /// <summary>Ends the flight if the catcher is the thrower.</summary>
    public void OnReturn(SceneObject catcher, bool force)
    {
        if (owner == null || returned || catcher != owner.SceneObject || (!force && returnTimer < EarliestCatch))
            return;
        AnnounceReturn();
        RequestDestroyBullet();
    }

    protected override void Tick()
    {
        base.Tick();
        returnTimer += Clock.Delta;
        // It flies backwards by now, so pointing away from the thrower leads to them.
        if (owner != null && owner.ReturnBoomerang > 0 && currentSpeed < 0)
            SetAngle(Utility2D.GetAngle(Position, owner.CenterPosition));
    }

    protected override void TriggerEntered(Collider other)
    {
        base.TriggerEntered(other);
        OnReturn(other.SceneObject, false);
    }

    protected override void CollisionEntered(Collision collision) => OnReturn(collision.SceneObject, false);

    protected override void Destroyed()
    {
        base.Destroyed();
        if (owner != null && !returned)
            AnnounceReturn();
    }

    private void AnnounceReturn()
    {
        returned = true;
        SoundManager.PlayFX(returnClip);
        returnDelegate?.Invoke(this);
    }
}
