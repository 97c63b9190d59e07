using System.Diagnostics;

namespace Undermaw.Workbench;

/// <summary>
/// The game that <see cref="KillVerb"/> kills: it starts on a road, or goes on where its slot leads, plays at random,
/// saves very often, and tells its killer the bytes of each slot file that it is about to put in place.
/// </summary>
internal static class Victim
{
    public const string SavingLine = "saving ";
    public const string StartedLine = "started";

    private const string ProgressKey = "KillTest_Progress";
    private const int StepsBetweenSaves = 20;
    private const double LongestDelayInWriteSeconds = 0.005;

    /// <param name="killInWrite">Kills itself inside this file write, counted from its start; 0 leaves it to the killer.</param>
    public static int Play(string dataFolder, Road road, int seed, int killInWrite)
    {
        using var play = new Playthrough(dataFolder, TextWriter.Null);
        var random = new RandomStream(seed);
        var writes = 0;
        var killAt = (FileStep)random.Range(0, 3);
        play.Begun = () =>
            SafeFile.FailsWhen = (step, path) =>
            {
                if (step == FileStep.Replace && Path.GetFileName(path) == SaveManager.SlotNames[0] + SaveData.extension)
                    Report(path);
                if (step == FileStep.Write)
                    writes++;
                if (writes == killInWrite && step == (killAt == FileStep.Replace ? FileStep.Replace : FileStep.Write))
                    Die(during: killAt > FileStep.Replace, random);
                return false;
            };
        play.Begin(seed, SceneNames.MainWorld);
        if (SaveManager.GetCurrent().GetValue(RunSave.SavedKey, false))
            play.Resume();
        else
            road.Start(play, random);
        Console.WriteLine(StartedLine);

        var monkey = new Monkey(random);
        var progress = SaveManager.GetCurrent().GetValue(ProgressKey, 0);
        while (true)
        {
            monkey.Fiddle();
            play.Step(StepsBetweenSaves);
            if (GameManager.Exists && SaveManager.initializedFileName == SaveManager.SlotNames[0])
            {
                SaveManager.GetCurrent()[ProgressKey] = ++progress;
                StageManager.SaveRunIfAny();
                SaveManager.Save();
            }
        }
    }

    /// <summary>Says what the slot file is about to hold: the whole temporary file that is to take its place.</summary>
    private static void Report(string slotPath)
    {
        var temporary = new[] { Path.ChangeExtension(slotPath, SaveData.extension + "temp"), slotPath + ".tmp" }.First(
            File.Exists
        );
        Console.WriteLine(SavingLine + Fingerprint(File.ReadAllBytes(temporary)));
    }

    public static string Fingerprint(byte[] bytes) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes));

    /// <summary>Dies at once, or a moment later from the side while the write goes on.</summary>
    private static void Die(bool during, RandomStream random)
    {
        if (!during)
            Process.GetCurrentProcess().Kill();
        var delay = (long)(random.Value * LongestDelayInWriteSeconds * Stopwatch.Frequency);
        new Thread(() =>
        {
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedTicks < delay) { }
            Process.GetCurrentProcess().Kill();
        }).Start();
    }
}
