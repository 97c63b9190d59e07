/*
 * Turns a direction into the arrow's rotation, with the top at 0 degrees. Started applies the
 * stored direction, so one set beforehand still holds, and a value outside the four sides leaves
 * the arrow as it was.
 */
namespace Undermaw;

/// <summary>A signpost whose arrow points to a side of the room.</summary>
public sealed class SignProp : Component
{
    public required SceneObject arrow;
    public ProceduralDungeonDirection direction;

    public void SetDirection(ProceduralDungeonDirection direction)
    {
        this.direction = direction;
        arrow.LocalRotation = direction switch
        {
            ProceduralDungeonDirection.Left => 90,
            ProceduralDungeonDirection.Right => -90,
            ProceduralDungeonDirection.Top => 0,
            ProceduralDungeonDirection.Bottom => 180,
            _ => arrow.LocalRotation,
        };
    }

    protected override void Started() => SetDirection(direction);
}
