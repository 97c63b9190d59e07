namespace Undermaw;

/// <summary>Counts the altars lit in the witch's trial.</summary>
// TODO: the trial's rule, its template and its item
[Unplaced("the trial's rule, its template and its item")]
public sealed class Accessory_AltarChallengeChecker : Player_Accessory
{
    public int checkCount = 4;
    public int checkCount_Second = 2;

    public int CheckedCounter { get; set; }
    public bool IsSecondTry { get; set; }
}
