/*
 * Looks up one stat of the party's hero through StatReader by key, for the text when SetValue is
 * called and afresh for the tooltip on selection; without a hero, both do nothing.
 */
namespace Undermaw;

/// <summary>One stat on the character sheet.</summary>
public sealed class UI_StatusIcon : UI_SelectableIcon
{
    public required UI_StatusPopup popup;

    /// <summary>One of the stats that <see cref="StatReader"/> knows.</summary>
    public required string key;
    public required Text valueText;

    /// <summary>Satiety's gauge.</summary>
    public Image? barValueImage;

    public void SetValue()
    {
        var hero = Party.Hero;
        if (hero == null)
            return;

        valueText.text = new StatReader(hero).Read(key).Value;
        // The gauge shows satiety whatever the key is, so a bar belongs only on the satiety icon.
        if (barValueImage != null)
            barValueImage.fillAmount = Maths.Ratio(hero.run.satiety, hero.maxSatiety);
    }

    public override void OnSelect()
    {
        var hero = Party.Hero;
        if (hero == null)
            return;

        var line = new StatReader(hero).Read(key);
        popup.OpenPopup(UiRect, line.Name, line.Description, line.Effect);
    }

    public override void OnDeselect() => popup.ClosePopup();
}
