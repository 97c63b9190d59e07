namespace Undermaw;

/// <summary>Steers for an object, or for where it last was.</summary>
[Unplaced("Vivid's chest bullets")]
public class Bullet_HomingMissile_Transform() : SteeringBullet(enableHoming: false, angleSpeed: 180, angleTime: 1)
{
    public SceneObject? target;
    public Vector2 prevTargetPos;

    protected override void Steer()
    {
        if (target != null)
            prevTargetPos = target.Position;
        TurnTowards(prevTargetPos);
    }
}
