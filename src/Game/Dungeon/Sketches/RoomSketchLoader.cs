namespace Undermaw;

/// <summary>Serves the letter maps under Room/ as the XML layouts that rooms are built from.</summary>
public sealed class RoomSketchLoader : AssetLoader
{
    /// <summary>Turning a floor's sketches into layouts was most of its first build.</summary>
    public override bool IsMadeAhead => true;

    public override bool Handles(ContentFile file) => file.IsYaml && file.IsIn(RoomLayout.Folder.TrimEnd('/'));

    public override object? Load(ContentFile file, string entry)
    {
        if (entry.Length > 0 || file.Root.As<RoomSketch>() is not { theme: not null, map: not null } sketch)
            return null;
        try
        {
            return sketch.ToLayout().ToString();
        }
        catch (FormatException fault)
        {
            (file.Root[nameof(sketch.map)] ?? file.Root).Fault(fault.Message);
            return null;
        }
    }
}
