namespace Undermaw;

/// <summary>Grows stronger the longer a fight lasts.</summary>
// TODO: the ring's rule, its template and its item
[Unplaced("the ring's rule, its template and its item")]
public sealed class Accessory_RingOfSuppression : Player_Accessory
{
    public int maxPower = 50;
}
