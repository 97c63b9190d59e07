/*
 * Heals the wearer by heal_Value each time healTimer fires, and adds that amount to valueStack
 * until it reaches heal_MaxValue; then the perk leaves the run and destroys itself. The amounts,
 * the interval and both running totals are saved as five numbers in one text, so a loaded cure
 * goes on from its totals.
 */
using System.Globalization;

namespace Undermaw;

/// <summary>The plague doctor's cure: a little health every few seconds, until it has healed its total, and then gone.</summary>
public sealed class Accessory_StrangeCure : ReversibleAccessory
{
    private const int SavedFields = 5;
    private const char Separator = '/';

    public float heal_MaxValue = 30;
    public float heal_Value = 2;
    public float heal_Interval = 1;
    public UI_StrangeCureEffect? icon;

    public Timer healTimer = new(1);

    /// <summary>Health healed so far.</summary>
    public float valueStack;

    /// <summary>Seconds since it was given.</summary>
    public float timeStack;

    public override bool CanSave => true;

    /// <summary>Seconds of healing left, as its icon shows them.</summary>
    public float GetCureSecond() => heal_MaxValue / heal_Value * heal_Interval - timeStack + 1;

    /// <summary>
    /// The order must match the one in SetSaveData. The invariant culture keeps the decimal sign
    /// the same under every system language.
    /// </summary>
    public override string GetSaveData() =>
        string.Join(
            Separator,
            new[] { heal_MaxValue, heal_Value, heal_Interval, timeStack, valueStack }.Select(number =>
                number.ToString("R", CultureInfo.InvariantCulture)
            )
        );

    public override bool SetSaveData(string data)
    {
        var parts = data.Split(Separator);
        var numbers = new float[SavedFields];
        if (parts.Length != SavedFields)
            return false;
        // All five are parsed before any field is set, so bad text leaves the cure unchanged.
        for (var index = 0; index < SavedFields; index++)
        {
            if (!float.TryParse(parts[index], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[index]))
                return false;
        }
        (heal_MaxValue, heal_Value, heal_Interval, timeStack, valueStack) = (
            numbers[0],
            numbers[1],
            numbers[2],
            numbers[3],
            numbers[4]
        );
        // The loaded interval may differ from the one the timer was made with.
        healTimer = new Timer(heal_Interval);
        return true;
    }

    protected override void Attach()
    {
        healTimer = new Timer(heal_Interval);
        if (icon != null)
            ShowIcon(icon, made => made.perk = this);
    }

    protected override void TickWorn()
    {
        if (healTimer.Update(Clock.Delta))
        {
            Wearer.Heal(heal_Value);
            valueStack += heal_Value;
            // With a total of 30 and 2 at a time, the fifteenth heal ends the cure. What counts is
            // heal_Value, even if the hero was already at full health.
            if (valueStack >= heal_MaxValue)
            {
                player.run.RemovePerk(SceneObject);
                Destroy();
                return;
            }
        }
        timeStack += Clock.Delta;
    }
}
