namespace Undermaw.Workbench;

/// <summary>The game that <see cref="KillVerb"/> kills: it plays at random, saves very often, and prints what it has saved.</summary>
internal static class Victim
{
    private const string ProgressKey = "KillTest_Progress";
    private const int StepsBetweenSaves = 20;

    public static int Play(string dataFolder)
    {
        using var play = new Playthrough(dataFolder, TextWriter.Null);
        play.Begin(seed: 1, SceneNames.MainWorld);
        var progress = SaveManager.GetCurrent().GetValue(ProgressKey, 0);
        if (SaveManager.GetCurrent().GetValue(RunSave.SavedKey, false))
            play.Resume();
        else
            play.StartOnFloor(1, seed: progress);
        Console.WriteLine(progress);

        var monkey = new Monkey(new RandomStream(progress));
        while (true)
        {
            monkey.Fiddle();
            play.Step(StepsBetweenSaves);
            if (GameManager.Exists && SaveManager.initializedFileName == SaveManager.SlotNames[0])
                Advance(ref progress);
        }
    }

    private static void Advance(ref int progress)
    {
        SaveManager.GetCurrent()[ProgressKey] = ++progress;
        StageManager.SaveRunIfAny();
        if (SaveManager.Save())
            Console.WriteLine(progress);
    }
}
