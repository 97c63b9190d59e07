/*
 * Flies as a plain bullet until Initialize gives it a point and turns homing on, since homing
 * starts off.
 */
namespace Undermaw;

/// <summary>Steers for a point, where it ends or flies straight on.</summary>
public class Bullet_HomingMissile_Vector() : SteeringBullet(enableHoming: false, angleSpeed: 180, angleTime: 1)
{
    private const float GoalRadius = 1;

    public Vector2 targetPosition;
    public bool destroyInGoal = true;

    public void Initialize(Vector2 pos)
    {
        targetPosition = pos;
        enableHoming = true;
    }

    protected override void Steer()
    {
        TurnTowards(targetPosition);
        // Within one unit counts as arrival, as a turning bullet may never meet the point exactly.
        // With homing off it keeps its last heading.
        if (Vector2.Distance(Position, targetPosition) > GoalRadius)
            return;
        if (destroyInGoal)
            RequestDestroyBullet();
        else
            enableHoming = false;
    }
}
