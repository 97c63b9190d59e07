namespace Undermaw;

/// <summary>Holds back a dash by the pointer to aim it.</summary>
// TODO: the slow dash's rule, its template and its item
[Unplaced("the slow dash's rule, its template and its item")]
public sealed class Accessory_SlowDash : Player_Accessory { }
