namespace Undermaw;

/// <summary>Stops the snowfall whenever its object appears.</summary>
[Unplaced("no room shelters from the snow: each floor and each look of the town sets its own snowfall as it begins")]
public sealed class TurnOffSnow : Component
{
    protected override void Enabled()
    {
        if (GameCamera.Exists)
            GameCamera.Instance.TurnOffSnow();
    }
}
