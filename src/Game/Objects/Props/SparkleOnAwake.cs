namespace Undermaw;

/// <summary>Flashes the screen when its object appears.</summary>
public sealed class SparkleOnAwake : Component
{
    public float power = 1;

    protected override void Created() => Feedback.Flash(power);
}
