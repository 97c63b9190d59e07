namespace Undermaw;

/// <summary>A costume folder that the workshop has read: its metadata and where each of its pictures lies.</summary>
public sealed class WorkshopCustomCostumeData
{
    /// <summary>The folder itself, from which an export copies.</summary>
    public string folderPath = "";
    public string metadataPath = "";
    public CostumeMetadata? metadata;
    public string iconSpritePath = "";
    public string handSpritePath = "";
    public List<string> idleSpritePaths = [];
    public List<string> runSpritePaths = [];
    public List<string> jumpSpritePaths = [];
    public List<string> dieSpritePaths = [];
    public bool useCustomThumbnail;
    public string thumbnailPath = "";
    public bool isUsePageDescription;
    public string pageDescription = "";
    public bool isUseCreatorName;
    public string creatorName = "";

    /// <summary>It may not be exported.</summary>
    public bool error;

    /// <summary>Every file that makes up the costume, the metadata first.</summary>
    public IEnumerable<string> Files =>
        new[] { metadataPath, handSpritePath, iconSpritePath }
            .Concat(idleSpritePaths)
            .Concat(runSpritePaths)
            .Concat(jumpSpritePaths)
            .Concat(dieSpritePaths)
            .Concat(useCustomThumbnail ? [thumbnailPath] : [])
            .Distinct();
}
