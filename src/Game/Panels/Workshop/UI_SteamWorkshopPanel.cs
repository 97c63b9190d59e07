namespace Undermaw;

/// <summary>
/// The workshop on the title: it reads the costume that the player has made in the upload folder, checks every file
/// that it needs, and shows it. There is no online service behind it: sending a costume copies it into the player's own
/// costumes folder, and the list beside it is of the costumes in that folder.
/// </summary>
public sealed partial class UI_SteamWorkshopPanel : UI_BasicPanel
{
    private const string ThumbnailFile = "Thumbnail.png";
    private const string LoadErrorPrefix = "Upload Costume Data Load ERROR : ";
    private const int LongestPageDescription = 255;
    private const float IconPixelsPerUnit = 100;
    private const float LargestIcon = 16;
    private static readonly Color Locked = new(0.5f, 0.5f, 0.5f, 1);

    public required Image iconImage;

    /// <summary>The costume's body, standing idle as it will in the game.</summary>
    public Image? figureImage;
    public required Text costumeTitle;
    public required ScrollText costumeDescription;
    public required Text creatorName;
    public required Button steamWorkshopMainPageButton;
    public required Button steamPageButton;
    public required SceneObject uploadButtonGroup;
    public required Button uploadButton;
    public required Button updateButton;
    public required Text buttonText;
    public required SceneObject mySkinListObject;
    public required SceneObject subSkinListObject;
    public required SceneObject mySkinListContent;
    public required SceneObject subSkinListContent;
    public required UI_SteamWorkshopCostumeIcon costumeIconPrefab;
    public required UI_SteamWorkshopCostumeIcon subCostumeIconPrefab;
    public required SceneObject emptyObject;

    [Transient]
    public WorkshopCustomCostumeData? curSelectedCostumeData;

    [Transient]
    public WorkshopCustomCostumeData? loadedMyCostumeData;

    [Transient]
    public bool isUploadProgresing;

    public readonly List<UI_SteamWorkshopCostumeIcon> myCostumeIconList = [];
    public readonly List<UI_SteamWorkshopCostumeIcon> subCostumeIconList = [];
    public readonly Dictionary<ulong, UI_SteamWorkshopCostumeIcon> subCostumeIconDic = [];

    /// <summary>Where the player puts a costume to send: beside the game, not among the saves.</summary>
    [Transient]
    public string uploadFolder = Path.Combine(AppContext.BaseDirectory, "AddOns", "Upload");

    private readonly List<Sprite> figure = [];
    private float figureFps;
    private float figureTime;

    private static string Language => MyLocalization.Instance.GetCurrentLanguage();

    public override void OpenPanel()
    {
        base.OpenPanel();
        ShowNothingChosen();
        loadedMyCostumeData = HasFiles(uploadFolder) ? LoadCostume(uploadFolder, isUploadCostume: true) : null;
        if (loadedMyCostumeData != null)
        {
            mySkinListObject.SetActive(true);
            var entry = Scene.Spawn(costumeIconPrefab, mySkinListContent);
            entry.SetName(loadedMyCostumeData.metadata!.GetName(Language));
            entry.costumeData = loadedMyCostumeData;
            entry.onClick = Select;
            myCostumeIconList.Add(entry);
        }
        else
            mySkinListObject.SetActive(false);
        LoadSubCostumes();
        subSkinListObject.SetActive(myCostumeIconList.Count == 0);
        emptyObject.SetActive(true);
        steamPageButton.interactable = false;
        firstSelectable = steamWorkshopMainPageButton.SceneObject;
        var first = myCostumeIconList.Count > 0 ? myCostumeIconList[0] : subCostumeIconList.FirstOrDefault();
        if (first != null)
        {
            firstSelectable = first.SceneObject;
            first.OnClick();
        }
        ReturnControl();
    }

    public override void ClosePanel()
    {
        if (isUploadProgresing)
            return;
        base.ClosePanel();
        myCostumeIconList.Concat(subCostumeIconList).ToList().ForEach(entry => entry.SceneObject.Destroy());
        myCostumeIconList.Clear();
        subCostumeIconList.Clear();
        subCostumeIconDic.Clear();
    }

    /// <summary>Reads the folder again from the disk. It is not the widget's own refresh, which runs every frame.</summary>
    public new void Refresh()
    {
        if (isUploadProgresing)
            return;
        ClosePanel();
        OpenPanel();
    }

    /// <summary>Reads a costume folder, trusting none of it.</summary>
    /// <returns>Null when anything is missing or wrong; for the costume to send, the player is told what.</returns>
    public WorkshopCustomCostumeData? LoadCostume(string path, bool isUploadCostume)
    {
        Log.Info($"Workshop reads {Path.GetFileName(Path.TrimEndingDirectorySeparator(path))}");
        try
        {
            return Read(path, isUploadCostume);
        }
        catch (Exception error) when (IsRefusal(error))
        {
            Log.Warning($"Workshop refuses {path}: {error.Message}");
            if (isUploadCostume && TitleUIManager.Exists)
                TitleUIManager.Instance.OpenOKPopup(LoadErrorPrefix + error.Message);
            return null;
        }
    }

    /// <summary>
    /// Checks every file of a costume folder, and unpacks each picture as the town will, so that no costume is sent that
    /// the town refuses.
    /// </summary>
    /// <param name="keep">Given each file with the bytes that were checked, when they are wanted.</param>
    /// <exception cref="Exception">Whatever <see cref="IsRefusal"/> names, with the reason.</exception>
    private static WorkshopCustomCostumeData Read(
        string path,
        bool isUploadCostume,
        Action<string, byte[]>? keep = null
    )
    {
        var folder = new UserCostumeFolder(path);
        var metadata = folder.Metadata;
        folder.CheckedStats();
        var costume = new WorkshopCustomCostumeData
        {
            folderPath = folder.Folder,
            metadataPath = folder.MetadataPath,
            metadata = metadata,
            handSpritePath = folder.HandFile(),
            idleSpritePaths = folder.FrameFiles(metadata.idle, nameof(metadata.idle)),
            runSpritePaths = folder.FrameFiles(metadata.run, nameof(metadata.run)),
            jumpSpritePaths = folder.FrameFiles(metadata.jump, nameof(metadata.jump)),
            dieSpritePaths = folder.FrameFiles(metadata.die, nameof(metadata.die)),
            iconSpritePath = folder.IconFile(),
        };
        if (isUploadCostume && File.Exists(Path.Combine(folder.Folder, ThumbnailFile)))
            (costume.useCustomThumbnail, costume.thumbnailPath) = (
                true,
                folder.PictureFile(Path.GetFileNameWithoutExtension(ThumbnailFile), "")
            );
        keep?.Invoke(costume.metadataPath, folder.MetadataBytes);
        foreach (var picture in costume.Files.Skip(1))
        {
            folder.DecodePicture(picture, out var bytes);
            keep?.Invoke(picture, bytes);
        }
        return costume;
    }

    /// <summary>Whether an error is the costume's fault, or the disk's, rather than the code's.</summary>
    private static bool IsRefusal(Exception error) =>
        error is InvalidDataException or System.Text.Json.JsonException || SafeFile.IsDiskError(error);

    /// <summary>Shows a costume's picture, name, description and maker.</summary>
    public void UpdateCostumeInfo(WorkshopCustomCostumeData costumeData)
    {
        ShowPicture(costumeData.iconSpritePath);
        ShowFigure(costumeData);
        costumeTitle.text = costumeData.metadata?.GetName(Language) ?? "";
        costumeDescription.SetText(
            costumeData.isUsePageDescription
                ? costumeData.pageDescription.Length > LongestPageDescription
                    ? costumeData.pageDescription + "..."
                    : costumeData.pageDescription
                : costumeData.metadata?.GetDescrioption(Language) ?? ""
        );
        creatorName.SceneObject.SetActive(costumeData.isUseCreatorName);
        creatorName.text = costumeData.isUseCreatorName ? costumeData.creatorName : "";
    }

    protected override void Tick()
    {
        if (opened && figureImage != null && figure.Count > 0)
        {
            figureTime += Clock.UnscaledDelta;
            var frame = figureFps > 0 ? (int)(figureTime * figureFps) % figure.Count : 0;
            if (figureImage.sprite != figure[frame])
                figureImage.sprite = figure[frame];
        }
        if (
            opened
            && UI_Cursor.UsesPad
            && !UI_Cursor.UsesTouch
            && Input.First.Pressed("UIReroll")
            && !isUploadProgresing
        )
            Refresh();
    }

    private static bool HasFiles(string folder) => Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any();

    private void Select(WorkshopCustomCostumeData costume)
    {
        UpdateCostumeInfo(costume);
        curSelectedCostumeData = costume;
        steamPageButton.SceneObject.SetActive(false);
        steamPageButton.interactable = false;
        uploadButtonGroup.SetActive(true);
        buttonText.color = costume.error ? Locked : Color.White;
        uploadButton.interactable = updateButton.interactable = !costume.error;
    }

    private void ShowNothingChosen()
    {
        curSelectedCostumeData = null;
        costumeTitle.text = "";
        costumeDescription.SetText("");
        iconImage.SceneObject.SetActive(false);
        figureImage.OrNull()?.SceneObject.SetActive(false);
        figure.Clear();
        creatorName.SceneObject.SetActive(false);
        creatorName.text = "";
        uploadButtonGroup.SetActive(false);
        steamPageButton.SceneObject.SetActive(true);
    }

    private void ShowFigure(WorkshopCustomCostumeData costume)
    {
        figure.Clear();
        figureTime = 0;
        var idle = costume.metadata?.idle;
        try
        {
            foreach (var path in costume.idleSpritePaths)
                figure.Add(Utility2D.GenerateSpriteFromPath(path, new Vector2(0.5f), idle?.ppu ?? 1));
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"Workshop cannot show the costume's body: {error.Message}");
            figure.Clear();
        }
        figureFps = idle?.fps ?? 0;
        if (figureImage == null)
            return;
        figureImage.SceneObject.SetActive(figure.Count > 0);
        if (figure.Count > 0)
        {
            figureImage.sprite = figure[0];
            figureImage.SetNativeSize();
        }
    }

    private void ShowPicture(string path)
    {
        iconImage.SceneObject.SetActive(path != "");
        if (path == "")
            return;
        try
        {
            var sprite = Utility2D.GenerateSpriteFromPath(path, new Vector2(0.5f), IconPixelsPerUnit);
            iconImage.sprite = sprite;
            // At its own size, unless that would spill out of its badge.
            var largest = MathF.Max(sprite.PixelSize.X, sprite.PixelSize.Y);
            iconImage.UiRect.Size = sprite.PixelSize * MathF.Min(1, LargestIcon / largest);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"Workshop cannot show {Path.GetFileName(path)}: {error.Message}");
            iconImage.SceneObject.SetActive(false);
        }
    }
}
