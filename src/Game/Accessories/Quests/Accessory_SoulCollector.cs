namespace Undermaw;

/// <summary>Gathers the souls of the fallen for the witch's trial.</summary>
// TODO: the trial's rule, its template and its item
[Unplaced("the trial's rule, its template and its item")]
public sealed class Accessory_SoulCollector : Player_Accessory
{
    public int maximumSoulCount = 30;
    public int maximumSoulCount_Second = 15;

    public int SoulCounter { get; set; }
    public bool IsSecondTry { get; set; }
}
