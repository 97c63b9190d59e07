namespace Undermaw;

/// <summary>Stops the snowfall whenever its object appears.</summary>
[Unplaced("the sheltered rooms of the ice floors")]
public sealed class TurnOffSnow : Component
{
    protected override void Enabled()
    {
        if (GameCamera.Exists)
            GameCamera.Instance.TurnOffSnow();
    }
}
