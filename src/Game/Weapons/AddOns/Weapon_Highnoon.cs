namespace Undermaw;

/// <summary>The revolver's marks on the enemies it has shot, and the finishing volley that spends them.</summary>
public class Weapon_Highnoon : Weapon_AddOn
{
    /// <summary>The finish is running.</summary>
    public bool onHighnoon;

    // TODO: the marks (gathered from hits, shown over each enemy) and MarkedEnemyAttack, which spends one per beat.
    public virtual bool HasMarks => false;

    // TODO: begin the finish; its beats then spend the marks and end it when none is left.
    public virtual void StartHighnoon() => onHighnoon = HasMarks;
}
