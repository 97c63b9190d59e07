namespace Undermaw;

/// <summary>What stands in for sharing: this edition has no online service, and says so.</summary>
public sealed partial class UI_SteamWorkshopPanel
{
    /// <summary>Folders of the costumes that the workshop has copied, beside those that the player made by hand.</summary>
    private const string ExportPrefix = "Workshop_";

    /// <summary>Lists the costumes in the player's costumes folder, which this edition has in place of subscriptions.</summary>
    /// <returns>Whether there are any.</returns>
    public bool LoadSubCostumes()
    {
        var root = CostumesFolder;
        if (root == null || !Directory.Exists(root))
            return false;
        foreach (var folder in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
        {
            if (LoadCostume(folder, isUploadCostume: false) is not { metadata: { } metadata } costume)
                continue;
            if (subCostumeIconDic.ContainsKey(metadata.id))
                continue;
            var entry = Scene.Spawn(subCostumeIconPrefab, subSkinListContent);
            entry.SetName(metadata.GetName(Language));
            entry.costumeData = costume;
            entry.onClick = Select;
            subCostumeIconList.Add(entry);
            subCostumeIconDic[metadata.id] = entry;
        }
        return subCostumeIconList.Count > 0;
    }

    /// <summary>Copies the chosen costume into the player's costumes folder, where the wardrobe finds it.</summary>
    public void UploadCostume() => Export(replace: false);

    /// <summary>Copies the chosen costume over the copy made before.</summary>
    public void UpdateCostume() => Export(replace: true);

    public void GoToSteamWorkShopPage() => TellNoService();

    public void GoToSteamWorkshopMainPage() => TellNoService();

    private static string? CostumesFolder => DataFolder.IsOpen ? DataFolder.PathOf(MyCostumesManager.Folder) : null;

    private void Export(bool replace)
    {
        if (curSelectedCostumeData is not { error: false, metadata: { } metadata } costume || CostumesFolder == null)
            return;
        var target = Path.Combine(CostumesFolder, ExportPrefix + metadata.id);
        if (Directory.Exists(target) && !replace)
        {
            Tell(I.Convert(I._("UI_Workshop_AlreadyExported"), ":folder:", target));
            return;
        }
        isUploadProgresing = true;
        try
        {
            if (Directory.Exists(target))
                Directory.Delete(target, recursive: true);
            foreach (var file in costume.Files)
            {
                var copy = Path.Combine(target, Path.GetRelativePath(costume.folderPath, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy, overwrite: true);
            }
            Tell(I.Convert(I._(replace ? "UI_Workshop_Updated" : "UI_Workshop_Exported"), ":folder:", target));
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"Workshop could not copy the costume: {error.Message}");
            Tell(I.Convert(I._("UI_Workshop_CopyFailed"), ":reason:", error.Message));
        }
        finally
        {
            isUploadProgresing = false;
        }
        Refresh();
    }

    private void TellNoService() =>
        Tell(I.Convert(I._("UI_Workshop_NoService"), ":folder:", CostumesFolder ?? uploadFolder));

    private static void Tell(string message)
    {
        if (TitleUIManager.Exists)
            TitleUIManager.Instance.OpenOKPopup(message);
    }
}
