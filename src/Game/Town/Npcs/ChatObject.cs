namespace Undermaw;

/// <summary>One piece of small talk.</summary>
public sealed class ChatObject(params string[] pages)
{
    [TextKey]
    public string[] context = pages;
}
