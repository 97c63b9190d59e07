namespace Undermaw.Workbench;

/// <summary>The ways between the town and the dungeon, without the walking.</summary>
public static class Trips
{
    public static void Descend(this Playthrough play)
    {
        StageManager.BeginRun(StageManager.DungeonTarget);
        play.WaitUntilPlayable();
    }

    /// <summary>Enters every room, and stays long enough for its enemies to appear.</summary>
    public static void TourFloor(this Playthrough play)
    {
        foreach (var node in StageManager.CurrentDungeon!.Generator.SortedDungeon)
        {
            Party.Leader._creature.HealPercent(1);
            play.GoTo(node);
            play.Step(Clock.StepsPerSecond);
        }
    }

    /// <summary>Gives up the run, by way of the result panel.</summary>
    public static void ReturnToTown(this Playthrough play)
    {
        GameManager.Instance.Run(dieReason: "");
        play.Step(Clock.StepsPerSecond);
        GameManager.Instance.Leave();
        play.WaitUntilPlayable();
    }
}
