namespace Undermaw.Engine;

/// <summary>Whatever can check itself has nothing to report.</summary>
internal sealed class SelfCheckRule : ContentRule
{
    public override void Check(CheckedContent content)
    {
        foreach (var (value, site) in content.All<ISelfChecking>())
            ContentCheck.Guard(site.Node.File, () => value.Check(site));
    }
}
