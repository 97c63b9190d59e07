using System.Text.Json;

namespace Undermaw;

/// <summary>
/// A costume that a player made: a metadata.json and its pictures. Nothing in it is trusted, and whatever is wrong is
/// thrown with a reason that the player can act on.
/// </summary>
internal sealed class UserCostumeFolder
{
    private const string MetadataFile = "metadata.json";
    private const string MissingImage = "Image doesn't exists : ";
    private const string MissingIcon = "File Does Not Exist : ";
    private const int IconPixelsPerUnit = 100;
    private const int MostStartingItems = 5;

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
        folder = Path.GetFullPath(path) + Path.DirectorySeparatorChar;
        var file = Path.Combine(folder, MetadataFile);
        Demand(File.Exists(file), "metadata.json doesn't exists");
        Metadata =
            JsonSerializer.Deserialize<CostumeMetadata>(File.ReadAllText(file), Format)
            ?? throw new InvalidDataException($"{MetadataFile} is empty");
    }

    public CostumeMetadata Metadata { get; }

    /// <summary>Makes its record. The body is a hidden copy of the template's, which the caller has to destroy.</summary>
    public MyCostumeData CreateCostume(MyCostumeData template)
    {
        var stats = Metadata.stats ?? [];
        Array.ForEach(stats, CheckStatusText);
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
            StatusUtility.Find(text!, true);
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
        if (motion is not { scene: > 0, fps: >= 0 })
            throw new InvalidDataException($"'{name}' needs a scene of at least 1 and an fps of at least 0");
        var frames = new List<Sprite>();
        while (frames.Count < motion.scene)
            frames.Add(LoadSprite(motion.filename + frames.Count, motion.pivot, motion.ppu, MissingImage));
        return ([.. frames], motion.fps, motion.loop);
    }

    private Sprite LoadSprite(string? name, Vector2 pivot, int pixelsPerUnit, string whenMissing)
    {
        var fileName = name + ".png";
        Demand(IsInside(fileName), $"'{fileName}' is outside the costume's folder");
        Demand(pixelsPerUnit > 0, $"'{fileName}' needs a ppu of at least 1");
        var path = Path.Combine(folder, fileName);
        Demand(File.Exists(path), whenMissing + fileName);
        return Utility2D.GenerateSpriteFromPath(path, pivot, pixelsPerUnit);
    }

    private bool IsInside(string fileName) =>
        !fileName.Contains('\0') && Path.GetFullPath(fileName, folder).StartsWith(folder, StringComparison.Ordinal);
}
