namespace Undermaw;

/// <summary>How deep the hero is, from 0 to 1, for the prices and rolls that grow with depth.</summary>
internal static class FloorProgress
{
    public static float Or(float outsideDungeon) =>
        StageManager.Exists && !StageManager.Instance.currentDungeonManager.IsGone()
            ? StageManager.Instance.currentDungeonManager.GetFloorProgress()
            : outsideDungeon;
}
