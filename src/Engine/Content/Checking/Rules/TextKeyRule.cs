namespace Undermaw.Engine;

/// <summary>Each key in a member marked <see cref="TextKeyAttribute"/> has English.</summary>
internal sealed class TextKeyRule : ContentRule
{
    public override void Check(CheckedContent content)
    {
        foreach (var (key, field, site) in content.TextsMarked<TextKeyAttribute>())
        {
            if (Resources.Find<TextTable>(TextTable.Path)?.Has(key) != true)
                site.Fault(field, $"the text key '{key}' has no English");
        }
    }
}
