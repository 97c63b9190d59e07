namespace Undermaw;

/// <summary>Sways its object to and fro, on top of whatever else moves it.</summary>
public sealed class AutoSinMover : Component
{
    /// <summary>Degrees of the wave a second.</summary>
    public float rotateSpeed = 30;
    public float sinRadius = 1;
    public float angle;
    public bool X = true;
    public bool Y;
    public bool move = true;

    /// <summary>Sways along the object's own axes.</summary>
    public bool lookAt;

    private Vector2 preAddVale;

    protected override void Tick()
    {
        if (!move)
            return;
        angle += rotateSpeed * Clock.Delta;
        var direction = new Vector2(X ? 1 : 0, Y ? 1 : 0);
        if (lookAt)
            direction = direction.Normalized().Rotated(SceneObject.Rotation);
        var offset = direction * (sinRadius * MathF.Sin(angle * Maths.DegToRad));
        Position += offset - preAddVale;
        preAddVale = offset;
    }
}
