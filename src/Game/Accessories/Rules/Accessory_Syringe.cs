namespace Undermaw;

/// <summary>Doses the hero with a critical stimulant that builds up.</summary>
// TODO: the syringe's rule, its template and its item
[Unplaced("the syringe's rule, its template and its item")]
public sealed class Accessory_Syringe : Player_Accessory
{
    public Skill_Buff_Syringe? BuffInstance { get; set; }
}
