/*
 * Turns its object by rotateSpeed degrees a second in one of two update stages. Tick and LateTick
 * both call TurnIn, which returns unless its stage is the one chosen in type, so only one of them
 * turns the object.
 */
using System.Globalization;

namespace Undermaw;

/// <summary>Spins its object. As a room prop it takes its speed from the room file.</summary>
public sealed class AutoRotater : Component, IExportableProp
{
    public enum UpdateType
    {
        NORMAL,
        LATE,
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float rotateSpeed = 30;
    public Space rotSpace = Space.Self;
    public UpdateType type;

    private float startOffset;

    public string GetKey() => "autorotater";

    public string ExportToString() => FormattableString.Invariant($"{startOffset},{rotateSpeed}");

    /// <summary>
    /// Only the second field is read: "90,45" gives 45 degrees a second, and text without a comma
    /// throws.
    /// </summary>
    public void ImportFromString(string data) =>
        rotateSpeed = float.Parse(data.Split(',')[1], CultureInfo.InvariantCulture);

    protected override void Started() => startOffset = SceneObject.Rotation;

    protected override void Tick() => TurnIn(UpdateType.NORMAL);

    protected override void LateTick() => TurnIn(UpdateType.LATE);

    private void TurnIn(UpdateType stage)
    {
        if (type != stage)
            return;
        if (rotSpace == Space.Self)
            SceneObject.LocalRotation += rotateSpeed * Clock.Delta;
        else
            SceneObject.Rotation += rotateSpeed * Clock.Delta;
    }
}
