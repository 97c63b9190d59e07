namespace Undermaw;

/// <summary>Keeps the soul cookies that it has gathered.</summary>
// TODO: the collector's rule, its template and its item
[Unplaced("the collector's rule, its template and its item")]
public sealed class Accessory_SoulCookieCollector : Player_Accessory
{
    public int SoulCookieCounter { get; set; }
}
