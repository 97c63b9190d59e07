namespace Undermaw;

/// <summary>A shield whose striking edge turns to the aim even while the shield itself keeps still.</summary>
public sealed class Character_Hand_DashShield : Character_Hand
{
    public SceneObject? attackAxis;

    public override void SetAttackPosition(Vector2 point)
    {
        if (attackAxis != null)
        {
            var shoulder = new Vector2(owner != null ? owner.Position.X : Position.X, Position.Y);
            attackAxis.Rotation = Utility2D.GetAngle(point, shoulder);
        }
        base.SetAttackPosition(point);
    }
}
