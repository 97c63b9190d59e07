namespace Undermaw;

/// <summary>The site of one building.</summary>
// TODO: the sites and their list.
public sealed class Builder : Component
{
    public static void ClearList() { }
}
