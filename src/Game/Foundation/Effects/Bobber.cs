namespace Undermaw;

/// <summary>Shakes the camera, through its tracker where it has one.</summary>
public sealed class Bobber : Component
{
    private const float ReachPerPower = 50;

    /// <summary>The seconds of shaking that are left.</summary>
    public float shake;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1;

    private PlayerTracker? _objectTracker;
    private Vector2 originalPos;

    /// <summary>A shake that has longer to run is left as it is.</summary>
    public void Bob(float bobTime, float power)
    {
        if (bobTime <= shake || (GameManager.Exists && !GameManager.Instance.shakeCamera))
            return;
        if (shake <= 0)
            RememberRest();
        shake = bobTime;
        shakeAmount = power;
    }

    public void StopBob() => shake = 0;

    protected override void Created() => _objectTracker = Get<PlayerTracker>();

    protected override void Enabled() => RememberRest();

    protected override void Tick()
    {
        var jolt =
            shake > 0 ? Rng.Cosmetic.InsideUnitCircle * (Clock.Delta * shakeAmount * ReachPerPower) : Vector2.Zero;
        shake = MathF.Max(0, shake - Clock.Delta * decreaseFactor);
        if (_objectTracker != null)
            _objectTracker.bobOffset = jolt;
        else
            Position = originalPos + jolt;
    }

    private void RememberRest() => originalPos = Position;
}
