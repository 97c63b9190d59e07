namespace Undermaw.Engine;

/// <summary>Each path in a member marked <see cref="NamesResourceAttribute"/> leads to a resource or a folder of them.</summary>
internal sealed class NamedResourceRule : ContentRule
{
    public override void Check(CheckedContent content)
    {
        foreach (var (path, field, site) in content.TextsMarked<NamesResourceAttribute>())
        {
            if (!Resources.Exists(path) && !Resources.List(path).Any())
                site.Fault(field, $"there is no resource '{path}'");
        }
    }
}
