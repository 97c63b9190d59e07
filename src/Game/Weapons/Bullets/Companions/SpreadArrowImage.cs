/*
 * Spawns arrows on one timer until another destroys the object. Each arrow starts behind the
 * object, takes its angle and scale, and gets the damage, owner and foes set here. The sound runs
 * on a timer and a frame number shared by all instances.
 */
namespace Undermaw;

/// <summary>Rains arrows along its own up axis, from far behind it, for a short while.</summary>
public sealed class SpreadArrowImage : Component
{
    // All rains share one sound, so that many at once are no louder than one.
    private static readonly PerGame<Timer> arrowSoundTimer = new(() => new Timer(0.1f));
    private static readonly PerGame<int> lastSoundFrame = new();

    public required Bullet arrowPrefab;
    public Timer arrowTimer = new(0.1f);
    public Timer destroyTimer = new(1);
    public AudioClip? arrowClip;
    public Vector2 offset = new(0, -5);
    public Vector2 size = new(4, 20);
    public float damage;
    public Creature? owner;
    public LayerMask explodeFoeLayer;
    public string targetFoeTag = "";

    protected override void Created() => arrowTimer.Ratio = 1;

    protected override void Tick()
    {
        // The first rain to tick in a frame advances the shared timer, and the rest find the frame
        // already noted. Otherwise three rains would run it three times as fast.
        if (lastSoundFrame.Value != Clock.Frame && arrowSoundTimer.Value.Update(Clock.Delta))
            SoundManager.PlayFX(arrowClip);
        lastSoundFrame.Value = Clock.Frame;
        if (destroyTimer.Update(Clock.Delta))
            SceneObject.Destroy();
        if (arrowTimer.Update(Clock.Delta))
            DropArrow();
    }

    private void DropArrow()
    {
        // By default this is 20 / 2 + 5 = 15 units back, and at scale 1 the scatter is a circle of
        // radius 2.
        var source = Position - Utility2D.GetVectorFromAngle(SceneObject.Rotation) * (size.Y / 2 - offset.Y);
        var scatter = Rng.InsideUnitCircle * size.X * SceneObject.LocalScale.X / 2;
        var arrow = Scene.Spawn(arrowPrefab, source + scatter);
        arrow.SetAngle(SceneObject.Rotation);
        arrow.damage = damage;
        arrow.TakeSide(owner, targetFoeTag, explodeFoeLayer);
        arrow.SceneObject.LocalScale = SceneObject.LocalScale;
    }
}
