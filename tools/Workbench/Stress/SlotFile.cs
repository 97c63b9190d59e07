namespace Undermaw.Workbench;

/// <summary>The files of a data folder's slots as a killer inspects them: read as the title reads them, without a game on them.</summary>
internal sealed class SlotFile(string folder)
{
    public const string Absent = "absent";

    public static SlotFile Of(string folder) => new(folder);

    private string PathOf(string fileName) => Path.Combine(folder, fileName);

    /// <summary>The first slot's bytes, in short.</summary>
    public string Fingerprint()
    {
        var path = PathOf(SaveManager.SlotNames[0] + SaveData.extension);
        return File.Exists(path) ? Victim.Fingerprint(File.ReadAllBytes(path)) : Absent;
    }

    /// <returns>Which slot, previous copy or backup does not open, if one does not.</returns>
    public string? Opens()
    {
        var backUps = PathOf("BackUps");
        var files = SaveManager
            .SlotNames.SelectMany(name => new[] { name + SaveData.extension, name + "bk" + SaveData.extension })
            .Select(PathOf)
            .Where(File.Exists)
            .Concat(Directory.Exists(backUps) ? Directory.GetFiles(backUps) : []);
        foreach (var file in files)
        {
            try
            {
                SaveData.FromBytes(File.ReadAllBytes(file));
            }
            catch (Exception error) when (SaveData.IsFileError(error))
            {
                return $"{Path.GetRelativePath(folder, file)} does not open: {error.Message}";
            }
        }
        return null;
    }

    /// <param name="saves">What the slot held before the game started, and then each slot file that it put in place.</param>
    /// <returns>How the slot differs from its last save, if it does. A kill inside the last save may leave the one before.</returns>
    public string? Holds(IReadOnlyList<string> saves)
    {
        var found = Fingerprint();
        if (found == saves[^1] || saves.Count > 1 && found == saves[^2])
            return null;
        var index = saves.ToList().IndexOf(found);
        return index >= 0
            ? $"the slot went back {saves.Count - 1 - index} saves, to {found[..8]}"
            : $"the slot holds {(found == Absent ? "nothing" : found[..8])}, which no save of it held (the last held {saves[^1][..Math.Min(8, saves[^1].Length)]})";
    }

    /// <summary>Starts afresh after a fault, so that one fault is not found again by every later kill.</summary>
    public void Clear()
    {
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
            if (entry is DirectoryInfo directory)
                directory.Delete(recursive: true);
            else
                entry.Delete();
    }
}
