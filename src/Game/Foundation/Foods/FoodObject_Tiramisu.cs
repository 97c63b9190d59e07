/*
 * Raises the eater's enhancedChill count by one while active, so several sources can overlap.
 */
namespace Undermaw;

/// <summary>Strengthens the chill that the hero inflicts.</summary>
public sealed class FoodObject_Tiramisu : FoodObject
{
    /// <summary>
    /// Goes into the menu text only; the effect itself just changes the count.
    /// </summary>
    private const string ShownPercent = "25";

    public override void Activate(BuildBuff buff)
    {
        base.Activate(buff);
        Eater._creature.status.enhancedChill++;
    }

    public override void Inactivate()
    {
        base.Inactivate();
        Eater._creature.status.enhancedChill--;
    }

    public override string ToString()
    {
        // The text may be needed while no GameManager exists; it is then white.
        var chill = GameManager.Exists ? GameManager.Instance.FindConditionElement("COLD") : null;
        return $"<color={chill?.keyColor ?? Color.White}>{I.Convert(base.ToString(), ":val:", ShownPercent)}</color>";
    }
}
