/*
 * Counts time and calls Emit, which subclasses supply, once per fragmentTime.
 */
namespace Undermaw;

/// <summary>Sheds small effects at a steady rate, to show a condition.</summary>
public abstract class FragmentEmitter : Component
{
    public required SceneObject fragmentPrefab;
    public float fragmentTime = 0.25f;

    private float fragmentTimer;

    /// <summary>
    /// Centred on zero: a size of 2 gives -1 to 1 on each axis.
    /// </summary>
    protected static Vector2 PointIn(Vector2 size) =>
        new Vector2(Rng.Cosmetic.Value - 0.5f, Rng.Cosmetic.Value - 0.5f) * size;

    protected abstract void Emit();

    protected override void Tick()
    {
        fragmentTimer += Clock.Delta;
        if (fragmentTimer < fragmentTime)
            return;
        // Time beyond the interval is dropped, so a long tick emits once.
        fragmentTimer = 0;
        Emit();
    }
}
