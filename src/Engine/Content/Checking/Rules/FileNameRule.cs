/*
 * Walks the files once, keeping the first file to claim each resource path, and reports a later
 * one that claims the same path with the same extension.
 */
namespace Undermaw.Engine;

/// <summary>No file is hidden by another of the same resource path, or passed over for its extension.</summary>
internal sealed class FileNameRule : ContentRule
{
    public override void Check(CheckedContent content)
    {
        var owners = new Dictionary<string, ContentFile>(ResourcePaths.Comparer);
        foreach (var file in content.Files)
        {
            if (file.Extension == ".yml")
                file.Fault("YAML files end in .yaml");
            foreach (
                var path in ResourceCache
                    .LoaderOf(file)
                    .Entries(file)
                    .Select(entry => ResourcePaths.Join(file.Path, entry))
            )
            {
                // TryAdd leaves the first owner in place, so the message can name it. Files whose
                // extensions differ may share a path.
                if (!owners.TryAdd(path, file) && owners[path].Extension == file.Extension)
                    file.Fault($"the resource path '{path}' is repeated: {owners[path]} has it too");
            }
        }
    }
}
