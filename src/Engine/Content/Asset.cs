namespace Undermaw.Engine;

/// <summary>Something loaded from content, such as a picture, a sound or a record. Clones share it.</summary>
public abstract class Asset
{
    /// <summary>The resource path it was loaded from; empty when it was made by code.</summary>
    public string ResourcePath { get; set; } = "";

    /// <summary>The last part of the resource path.</summary>
    public string AssetName => ResourcePath[(ResourcePath.LastIndexOf('/') + 1)..];

    public override string ToString() => ResourcePath.Length > 0 ? ResourcePath : GetType().Name;
}
