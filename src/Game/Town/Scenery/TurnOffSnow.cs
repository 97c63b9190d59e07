namespace Undermaw;

/// <summary>Stops the snowfall whenever its object appears.</summary>
public sealed class TurnOffSnow : Component
{
    protected override void Enabled()
    {
        if (GameCamera.Exists)
            GameCamera.Instance.TurnOffSnow();
    }
}
