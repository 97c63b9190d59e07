namespace Undermaw;

/// <summary>Keeps its bullet turning, so that it flies in circles.</summary>
public sealed class BulletRotater : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float moveSpeed = -360;

    private Bullet bullet = null!;

    protected override void Created() => bullet = Require<Bullet>();

    protected override void Tick() => bullet.SetAngle(bullet.MoveAngle + moveSpeed * Clock.Delta);
}
