using System.Text.Json;

namespace Undermaw;

/// <summary>
/// A costume that a player made: a metadata.json and its pictures. Nothing in it is trusted, and whatever is wrong is
/// thrown with a reason that the player can act on.
/// </summary>
public sealed class UserCostumeFolder
{
    private const string MetadataFile = "metadata.json";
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

    // As many as the system itself follows before it gives up.
    private const int MostLinks = 40;

    private static readonly char[] Separators = ['/', '\\'];
    private const StringSplitOptions SplitParts = StringSplitOptions.RemoveEmptyEntries;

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
        MetadataPath = CheckedFile(MetadataFile, MostMetadataBytes, $"{MostMetadataBytes >> 10} KB");
        Metadata =
            JsonSerializer.Deserialize<CostumeMetadata>(ReadAtMost(file, MostMetadataBytes), Format)
            ?? throw new InvalidDataException($"{MetadataFile} is empty");
    }

    public CostumeMetadata Metadata { get; }

    public string MetadataPath { get; }

    /// <summary>The folder itself, ending in a separator.</summary>
    public string Folder => folder;

    /// <summary>The file of a picture that the metadata names, once it is known to be inside the folder and not too large.</summary>
    public string PictureFile(string? name, string whenMissing)
    {
        var fileName = name + ".png";
        Demand(IsInside(fileName), $"'{fileName}' is outside the costume's folder");
        Demand(File.Exists(Path.Combine(folder, fileName)), whenMissing + fileName);
        return CheckedFile(fileName, MostPictureBytes, $"{MostPictureBytes >> 20} MB");
    }

    /// <summary>Reads and decodes a picture of the folder, as the game will when it wears the costume.</summary>
    /// <exception cref="InvalidDataException">It is too large, or is no picture.</exception>
    public Bitmap DecodePicture(string path)
    {
        var fileName = Path.GetRelativePath(folder, path);
        var bytes = ReadAtMost(path, MostPictureBytes);
        Demand(
            ImageFile.SizeOf(bytes) is not { } size || (size.X <= MostPicturePixels && size.Y <= MostPicturePixels),
            $"'{fileName}' is larger than {MostPicturePixels} pixels a side"
        );
        try
        {
            return ImageFile.Decode(bytes);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"'{fileName}' is not a picture: {error.Message}", error);
        }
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

    /// <summary>
    /// The path of a file that the folder may be read from: inside it, also where links lead, and with a size that
    /// only a regular file has. A device or a named pipe reads as empty, and is never opened: the one never ends, and
    /// the other waits forever for a writer.
    /// </summary>
    private string CheckedFile(string fileName, long mostBytes, string most)
    {
        var path = Path.Combine(folder, fileName);
        Demand(LinksStayInside(fileName), $"'{fileName}' leads outside the costume's folder");
        var length = new FileInfo(RealPath(path)).Length;
        Demand(length > 0, $"'{fileName}' is empty, or is not a file");
        Demand(length <= mostBytes, $"'{fileName}' is larger than {most}");
        return path;
    }

    private bool LinksStayInside(string fileName) =>
        RealPath(Path.Combine(folder, fileName))
            .StartsWith(RealPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>Where a path really leads, with every link on the way followed, as the system will when it opens it.</summary>
    private static string RealPath(string path)
    {
        var links = 0;
        var current = Path.GetPathRoot(path)!;
        var left = new Queue<string>(Parts(path, current));
        while (left.TryDequeue(out var part))
        {
            // A ".." after a link leaves the link's target, not the folder that holds the link.
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                current = next;
                continue;
            }
            if (++links > MostLinks)
                throw new InvalidDataException($"'{Path.GetFileName(path)}' leads through too many links");
            if (Path.IsPathRooted(target))
                current = Path.GetPathRoot(target)!;
            left = new Queue<string>(Parts(target, Path.GetPathRoot(target) ?? "").Concat(left));
        }
        return Path.TrimEndingDirectorySeparator(current);
    }

    private static IEnumerable<string> Parts(string path, string root) =>
        path[root.Length..].Split(Separators, SplitParts).Where(part => part != ".");

    /// <summary>Reads no more than a file may hold, whatever its length said when it was checked.</summary>
    private static byte[] ReadAtMost(string path, long mostBytes)
    {
        var expected = Math.Min(new FileInfo(RealPath(path)).Length, mostBytes);
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[expected + 1];
        var read = 0;
        for (int got; read < bytes.Length && (got = file.Read(bytes, read, bytes.Length - read)) > 0; )
            read += got;
        Demand(read <= expected, $"'{Path.GetFileName(path)}' grew while it was read");
        return bytes[..read];
    }

    private bool IsInside(string fileName) =>
        !fileName.Contains('\0') && Path.GetFullPath(fileName, folder).StartsWith(folder, StringComparison.Ordinal);
}
