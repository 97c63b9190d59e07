namespace Undermaw;

/// <summary>What stands in for sharing: this edition has no online service, and says so.</summary>
public sealed partial class UI_SteamWorkshopPanel
{
    /// <summary>Folders of the costumes that the workshop has copied, beside those that the player made by hand.</summary>
    private const string ExportPrefix = "Workshop_";

    /// <summary>Where an export is written, beside the costumes folder so that the wardrobe never meets half of one.</summary>
    private const string UnfinishedExport = "Workshop_export";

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

    /// <summary>
    /// Reads the chosen costume once more, as if for the first time, since any file of it may have been swapped for a
    /// broken picture, a pipe or a link to a device while it was shown; writes only the bytes checked now, and puts them
    /// where the wardrobe looks only once all are written.
    /// </summary>
    private void Export(bool replace)
    {
        if (curSelectedCostumeData is not { error: false } chosen || CostumesFolder is not { } root)
            return;
        var unfinished = DataFolder.PathOf(UnfinishedExport);
        isUploadProgresing = true;
        try
        {
            DeleteFolder(unfinished);
            var costume = Read(
                chosen.folderPath,
                isUploadCostume: chosen == loadedMyCostumeData,
                (file, bytes) =>
                    SafeFile.Write(Path.Combine(unfinished, Path.GetRelativePath(chosen.folderPath, file)), bytes)
            );
            var target = Path.Combine(root, ExportPrefix + costume.metadata!.id);
            if (Directory.Exists(target) && !replace)
            {
                Tell(I.Convert(I._("UI_Workshop_AlreadyExported"), ":folder:", target));
                return;
            }
            DeleteFolder(target);
            Directory.CreateDirectory(root);
            Directory.Move(unfinished, target);
            Tell(I.Convert(I._(replace ? "UI_Workshop_Updated" : "UI_Workshop_Exported"), ":folder:", target));
        }
        catch (Exception error) when (IsRefusal(error))
        {
            Log.Warning($"Workshop could not copy the costume: {error.Message}");
            Tell(I.Convert(I._("UI_Workshop_CopyFailed"), ":reason:", error.Message));
        }
        finally
        {
            isUploadProgresing = false;
            ClearUnfinished(unfinished);
        }
        Refresh();
    }

    /// <summary>Whatever an export left unfinished is deleted by the next one, should this fail.</summary>
    private static void ClearUnfinished(string unfinished)
    {
        try
        {
            DeleteFolder(unfinished);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"Workshop could not clear what an export left: {error.Message}");
        }
    }

    private static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private void TellNoService() =>
        Tell(I.Convert(I._("UI_Workshop_NoService"), ":folder:", CostumesFolder ?? uploadFolder));

    private static void Tell(string message)
    {
        if (TitleUIManager.Exists)
            TitleUIManager.Instance.OpenOKPopup(message);
    }
}
