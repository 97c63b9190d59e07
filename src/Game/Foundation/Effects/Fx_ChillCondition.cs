/*
 * Spawns each flake within 0.25 of the centre on either axis, at a random angle, and sets it
 * moving.
 */
namespace Undermaw;

/// <summary>Sheds flakes that drift off in all directions.</summary>
public sealed class Fx_ChillCondition : FragmentEmitter
{
    private const float Spread = 0.5f;
    private const float SlowestDrift = 0.5f;
    private const float FastestDrift = 1.5f;

    protected override void Emit()
    {
        var flake = Scene.Spawn(fragmentPrefab, Position + PointIn(new Vector2(Spread)), Rng.Cosmetic.Range(0f, 360f));
        // A fragment without a mover still appears, but gets no drift.
        if (flake.Get<AutoMover>() is not { } mover)
            return;
        // Each axis lies between -1 and 1.
        mover.moveDir = PointIn(new Vector2(2));
        mover.speed = Rng.Cosmetic.Range(SlowestDrift, FastestDrift);
    }
}
