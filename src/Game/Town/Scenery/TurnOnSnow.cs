namespace Undermaw;

/// <summary>Starts a snowfall when its object first appears.</summary>
public sealed class TurnOnSnow : Component
{
    public Vector2 snowSpeed = Vector2.One;
    public int snowCount = 2;

    protected override void Started()
    {
        if (GameCamera.Exists)
            GameCamera.Instance.TurnOnSnow(snowSpeed, snowCount);
    }
}
