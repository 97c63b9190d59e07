using System.Text.Json;

namespace Undermaw;

/// <summary>Every costume, the game's own and those that the player put in the data folder, and which are unlocked.</summary>
public sealed class MyCostumesManager
{
    public const string UnlockKeyPrefix = "Costume_IsUnlocked_";

    /// <summary>The folder of the game's costumes among the content, and of the player's in the data folder.</summary>
    public const string Folder = "Costumes";

    private const ulong DefaultCostumeId = 0;

    private static readonly PerGame<MyCostumesManager> instance = new(() => new MyCostumesManager());

    private readonly List<SceneObject> generatedCustomCostume = [];

    /// <summary>The costumes that players made themselves, by their codes.</summary>
    public readonly Dictionary<ulong, MyCostumeData> costumeAddOns = [];
    private readonly Dictionary<ulong, MyCostumeData> costumes = [];
    private Dictionary<ulong, MyCostumeData> availableCostumes = [];

    public static MyCostumesManager Instance => instance.Value;

    /// <summary>Whether the last load went through without an error.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Loads everything anew. A folder of the player's that is refused is skipped, and the others load.</summary>
    /// <returns>Which folders were refused and why, a line each; empty when none was.</returns>
    public string Initialize()
    {
        foreach (var body in generatedCustomCostume)
            body.OrNull()?.Destroy();
        generatedCustomCostume.Clear();
        costumeAddOns.Clear();

        costumes.Clear();
        foreach (var costume in Resources.LoadAll<MyCostumeData>(Folder).Where(costume => !costume.disable))
            Records.Register(costumes, costume.costumeID, costume, "<COSTUME MANAGER>");
        availableCostumes = costumes
            .Where(pair => pair.Value.basicItem || SaveManager.GetCurrent().GetValue(UnlockKeyPrefix + pair.Key, false))
            .ToDictionary();

        var error = LoadUserCostumes();
        IsInitialized = error.Length == 0;
        return error;
    }

    public MyCostumeData? GetCostume(ulong id) => costumes.GetValueOrDefault(id);

    public MyCostumeData? GetCostumeAvailable(ulong id) => availableCostumes.GetValueOrDefault(id);

    /// <summary>Whether a costume is one that a player made; no costume is not.</summary>
    public bool IsUserMade(ulong? id) => id is { } code && costumeAddOns.ContainsKey(code);

    public MyCostumeData[] GetAll() => [.. costumes.Values];

    public MyCostumeData[] GetAllAvailable() => [.. availableCostumes.Values];

    /// <summary>Marks it in the open slot, which the caller then saves.</summary>
    public void Unlock(ulong id)
    {
        if (GetCostume(id) is not { } costume)
            Log.Warning($"There is no costume {id}");
        else if (!availableCostumes.TryAdd(id, costume))
            Log.Info($"Costume {id} was unlocked already");
        else
        {
            Log.Info($"Costume {id} unlocked");
            SaveManager.GetCurrent()[UnlockKeyPrefix + id] = true;
        }
    }

    // A folder that is refused is skipped, so that one careless costume never hides the others.
    private string LoadUserCostumes()
    {
        var root = DataFolder.PathOf(Folder);
        string[] folders;
        try
        {
            folders = Directory.Exists(root) ? [.. Directory.GetDirectories(root).Order(StringComparer.Ordinal)] : [];
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            return Refused("", error);
        }
        return string.Join('\n', folders.Select(TryRegister).Where(report => report.Length > 0));
    }

    private string TryRegister(string path)
    {
        var folderName = Path.GetFileName(path);
        Log.Info($"Costume folder {folderName}");
        try
        {
            Register(new UserCostumeFolder(path));
            return "";
        }
        catch (Exception error) when (error is InvalidDataException or JsonException || SafeFile.IsDiskError(error))
        {
            return Refused(folderName, error);
        }
    }

    private static string Refused(string folderName, Exception error)
    {
        var report = $"{folderName} ERROR : {error.Message}";
        Log.Warning(report);
        return report;
    }

    private void Register(UserCostumeFolder folder)
    {
        var id = folder.Metadata.id;
        if (id != DefaultCostumeId && costumes.ContainsKey(id))
        {
            Log.Warning($"Costume {id} is the game's own, and cannot be replaced");
            return;
        }
        var costume = folder.CreateCostume(Resources.Load<MyCostumeData>("Costumes/Custom"));
        generatedCustomCostume.Add(costume.resourcePrefab!);
        costumeAddOns[id] = costume;
        costumes[id] = availableCostumes[id] = costume;
    }
}
