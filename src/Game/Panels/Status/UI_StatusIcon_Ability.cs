/*
 * Shows the level of the ability with the number abilityID and checks it again on each Tick.
 * UI_StatusPanel also calls SetValue itself, because it sorts and hides its lines by
 * valueToNumber.
 */
namespace Undermaw;

/// <summary>The level of one trained ability on the character sheet.</summary>
public sealed class UI_StatusIcon_Ability : UI_SelectableIcon
{
    public required UI_StatusPopup popup;
    public required int abilityID;
    public required Text valueText;

    /// <summary>
    /// Starts at -1 so that the first SetValue writes the text even for level 0.
    /// </summary>
    public int valueToNumber { get; private set; } = -1;

    private string? Stem =>
        abilityID switch
        {
            1 => "Zeal",
            2 => "Swiftness",
            3 => "Patience",
            4 => "Mystic",
            5 => "Greed",
            6 => "Concentration",
            7 => "Bloodlust",
            8 => "Elemental",
            9 => "Comet",
            _ => null,
        };

    public void SetValue()
    {
        var level = TrainedLevel();
        if (level == valueToNumber)
            return;

        valueToNumber = level;
        valueText.text = level.ToString();
    }

    public override void OnSelect() => popup.OpenPopup(UiRect, TextOf("Name"), TextOf("Description"), "");

    public override void OnDeselect() => popup.ClosePopup();

    protected override void Tick() => SetValue();

    /// <summary>
    /// An abilityID outside 1 to 9 has no stem and gives "???"; 1 with "Name" looks up
    /// Abilities_Data_Zeal_Name.
    /// </summary>
    private string TextOf(string part) => Stem is { } stem ? I._($"Abilities_Data_{stem}_{part}") : "???";

    private int TrainedLevel()
    {
        var hero = Party.Hero;
        return hero != null && hero._ability.abilityInstances.TryGetValue(abilityID, out var trained)
            ? trained.level
            : 0;
    }
}
