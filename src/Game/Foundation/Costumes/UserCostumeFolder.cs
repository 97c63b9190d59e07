using System.Text.Json;

namespace Undermaw;

/// <summary>
/// A costume that a player made: a metadata.json and its pictures. Nothing in it is trusted, and whatever is wrong is
/// thrown with a reason that the player can act on.
/// </summary>
public sealed class UserCostumeFolder
{
    private const string MetadataFile = "metadata.json";
    private const string Place = "the costume's folder";
    private const string MissingImage = "Image doesn't exists : ";
    private const string MissingIcon = "File Does Not Exist : ";
    private const int IconPixelsPerUnit = 100;
    private const int MostStartingItems = 5;

    // The costumes of the game have three at most; a folder with hundreds is not a costume but a prank.
    private const int MostStats = 12;

    // Bounds on what a folder may ask of the game, so that a careless or spiteful one fails with a reason.
    private const int MostFrames = 64;
    private const long MostPictureBytes = 4 << 20;
    private const long MostMetadataBytes = 256 << 10;

    // Sixty times the hero's height; a larger picture is a few kilobytes that unpack into gigabytes.
    private const int MostPicturePixels = 2048;

    private static readonly Vector2 OutOfSight = new(-980);
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        AllowTrailingCommas = true,
    };

    private readonly string folder;

    public UserCostumeFolder(string path)
    {
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) + Path.DirectorySeparatorChar;
        var file = Path.Combine(folder, MetadataFile);
        Demand(File.Exists(file), "metadata.json doesn't exists");
        MetadataPath = CheckedFile(MetadataFile, MostMetadataBytes);
        MetadataBytes = PlayerFiles.ReadAtMost(file, MostMetadataBytes);
        Metadata =
            JsonSerializer.Deserialize<CostumeMetadata>(MetadataBytes, Format)
            ?? throw new InvalidDataException($"{MetadataFile} is empty");
    }

    public CostumeMetadata Metadata { get; }

    /// <summary>The metadata as it was read, from which <see cref="Metadata"/> was parsed.</summary>
    public byte[] MetadataBytes { get; }

    public string MetadataPath { get; }

    /// <summary>The folder itself, ending in a separator.</summary>
    public string Folder => folder;

    /// <summary>The file of a picture that the metadata names, once it is known to be inside the folder and not too large.</summary>
    public string PictureFile(string? name, string whenMissing)
    {
        var fileName = name + ".png";
        Demand(IsInside(fileName), $"'{fileName}' is outside {Place}");
        Demand(File.Exists(Path.Combine(folder, fileName)), whenMissing + fileName);
        return CheckedFile(fileName, MostPictureBytes);
    }

    /// <summary>Reads and decodes a picture of the folder, as the game will when it wears the costume.</summary>
    /// <exception cref="InvalidDataException">It is too large, or is no picture.</exception>
    public Bitmap DecodePicture(string path) => DecodePicture(path, out _);

    /// <param name="bytes">What was read and decoded, and so is known to be a picture that the game can wear.</param>
    public Bitmap DecodePicture(string path, out byte[] bytes)
    {
        bytes = PlayerFiles.ReadAtMost(path, MostPictureBytes);
        return PlayerFiles.DecodePicture(bytes, Path.GetRelativePath(folder, path), MostPicturePixels);
    }

    public string HandFile() => PictureFile(Metadata.filename_hand, MissingImage);

    public string IconFile() => PictureFile(Metadata.filename_icon, MissingIcon);

    /// <summary>The frames of a motion in order, each checked as a picture is.</summary>
    public List<string> FrameFiles(CostumeAnimationMetadata? motion, string name)
    {
        if (motion is not { scene: > 0, fps: >= 0 })
            throw new InvalidDataException($"'{name}' needs a scene of at least 1 and an fps of at least 0");
        Demand(motion.scene <= MostFrames, $"'{name}' has {motion.scene} frames, and {MostFrames} is the most");
        return [.. Enumerable.Range(0, motion.scene).Select(i => PictureFile(motion.filename + i, MissingImage))];
    }

    /// <summary>Makes its record. The body is a hidden copy of the template's, which the caller has to destroy.</summary>
    public MyCostumeData CreateCostume(MyCostumeData template)
    {
        var stats = CheckedStats();
        var handSprite = LoadSprite(Metadata.filename_hand, Metadata.pivot_hand, Metadata.ppu_hand, MissingImage);
        var idle = LoadMotion(Metadata.idle, nameof(Metadata.idle));
        var run = LoadMotion(Metadata.run, nameof(Metadata.run));
        var jump = LoadMotion(Metadata.jump, nameof(Metadata.jump));
        var die = LoadMotion(Metadata.die, nameof(Metadata.die));
        var iconSprite = LoadSprite(Metadata.filename_icon, new Vector2(0.5f), IconPixelsPerUnit, MissingIcon);

        var body = SpawnHidden(template.resourcePrefab!);
        var look = body.Require<CustomCostume>();
        look.footstepFrame = Metadata.runFootstepFrame ?? [];
        (look.idleSprites, look.idleFPS, look.loopIdle) = idle;
        (look.runSprites, look.runFPS, look.loopRun) = run;
        (look.jumpSprites, look.jumpFPS, look.loopJump) = jump;
        (look.dieSprites, look.dieFPS, look.loopDie) = die;

        return new MyCostumeData
        {
            ResourcePath = Metadata.GetName(Languages.Korean),
            metadata = Metadata,
            costumeID = Metadata.id,
            icon = iconSprite,
            aDescription = Metadata.GetDescrioption(Languages.Korean),
            effects = stats,
            handSprite = handSprite,
            resourcePrefab = body,
            hideDefaultMainHand = Metadata.hideDefaultMainHand,
            hideDefaultOffHand = Metadata.hideDefaultOffHand,
            basicEquipmentItem =
            [
                .. (Metadata.startingItems ?? [])
                    .Take(MostStartingItems)
                    .Select(MyItemManager.Instance.GetItem)
                    .OfType<MyItemData>(),
            ],
        };
    }

    /// <summary>The stats that the costume gives, once each is known to be one that the game can wear.</summary>
    public string[] CheckedStats()
    {
        var stats = Metadata.stats ?? [];
        Demand(stats.Length <= MostStats, $"It has {stats.Length} stats, and {MostStats} is the most");
        Array.ForEach(stats, CheckStatusText);
        return stats;
    }

    private static void Demand(bool holds, string reason)
    {
        if (!holds)
            throw new InvalidDataException(reason);
    }

    private static void CheckStatusText(string? text)
    {
        Demand(text is not null, "A stat is null");
        try
        {
            // A stat that the game does not know would be worn as nothing, and shown as a key in the tooltip.
            Demand(StatusUtility.Find(text!, true) is not null, $"The stat '{text}' is not one that the game knows");
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new InvalidDataException($"The stat '{text}' is malformed", error);
        }
    }

    private static SceneObject SpawnHidden(SceneObject template)
    {
        var body = Scene.Spawn(template, OutOfSight, rotation: 0);
        body.SetActive(false);
        body.KeepAcrossScenes();
        return body;
    }

    private (Sprite[] Frames, int Fps, bool Loops) LoadMotion(CostumeAnimationMetadata? motion, string name)
    {
        var files = FrameFiles(motion, name);
        Demand(motion!.ppu > 0, $"'{motion.filename}0.png' needs a ppu of at least 1");
        return ([.. files.Select(file => SpriteOf(file, motion.pivot, motion.ppu))], motion.fps, motion.loop);
    }

    private Sprite LoadSprite(string? name, Vector2 pivot, int pixelsPerUnit, string whenMissing)
    {
        Demand(pixelsPerUnit > 0, $"'{name}.png' needs a ppu of at least 1");
        return SpriteOf(PictureFile(name, whenMissing), pivot, pixelsPerUnit);
    }

    private Sprite SpriteOf(string path, Vector2 pivot, float pixelsPerUnit) =>
        new(DecodePicture(path)) { Pivot = pivot, PixelsPerUnit = pixelsPerUnit };

    private string CheckedFile(string fileName, long mostBytes)
    {
        PlayerFiles.Check(folder, fileName, mostBytes, Place);
        return Path.Combine(folder, fileName);
    }

    private bool IsInside(string fileName) =>
        !fileName.Contains('\0') && Path.GetFullPath(fileName, folder).StartsWith(folder, StringComparison.Ordinal);
}
