namespace Undermaw;

/// <summary>A jet pack that lifts the hero while its fuel lasts.</summary>
// TODO: the jet pack's rule, its template and its item
[Unplaced("the jet pack's rule, its template and its item")]
public sealed class Accessory_JetPack : Player_Accessory
{
    public UI_JetPackEffect? effectPrefab;
}
