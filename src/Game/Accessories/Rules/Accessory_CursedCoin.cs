namespace Undermaw;

/// <summary>A coin whose value rises and falls with fortune.</summary>
// TODO: the coin's rule, its template and its item
[Unplaced("the coin's rule, its template and its item")]
public sealed class Accessory_CursedCoin : Player_Accessory
{
    public float currentValue = 1;
}
