namespace Undermaw;

/// <summary>The floor being played and the hero's place on it. All are null in town.</summary>
public static class CurrentFloor
{
    public static IDungeonManager? Manager => StageManager.Exists ? StageManager.Instance.current.OrNull() : null;
    public static IProceduralDungeon? Node => Manager.OrNull()?.GetCurrent();
    public static IRoom? Room => Node?.RoomObject;
}
