namespace Undermaw;

/// <summary>Cuts through everything about the hero in slowed time, then waits.</summary>
// TODO: the blade's rule, its template and its item
[Unplaced("the blade's rule, its template and its item")]
public sealed class Accessory_OniBlade : Player_Accessory
{
    public bool cooldown;
    public Timer cooldownTimer = new(20, resetOnTime: false, activeOnce: false);
}
