/*
 * Turns the line each frame towards the movement input, the main hand or a stick, then pins it
 * level with the hand at the hero's horizontal position.
 */
namespace Undermaw;

/// <summary>The line from the hero that shows which way a dash would go.</summary>
[TickPriority(HudExtensions.AfterCamera)]
public sealed class UI_DashLine : Component
{
    private const float StickDeadZone = 0.4f;

    protected override void LateTick()
    {
        var hero = Party.Hero;
        var hand = hero.OrNull()?.CurrentMainHand;
        if (hero == null || hand == null)
            return;
        // On a pad the second stick wins over the first; with both within the dead zone, the line
        // keeps its last rotation.
        if (GameManager.Instance.dash_MoveDir)
            PointAlong(hero.lastInput);
        else if (!UI_Cursor.UsesPad)
            SceneObject.Rotation = hand.SceneObject.Rotation;
        else if (hero.lastSubInput.Length() > StickDeadZone)
            PointAlong(hero.lastSubInput);
        else if (hero.lastInput.Length() > StickDeadZone)
            PointAlong(hero.lastInput);
        UiRect.Of(SceneObject).PinTo(new Vector2(hero.Position.X, hand.Position.Y));
    }

    private void PointAlong(Vector2 direction) => SceneObject.Rotation = Utility2D.GetAngle(direction, Vector2.Zero);
}
