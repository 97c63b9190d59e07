namespace Undermaw;

/// <summary>A perk on an ability's banner. It explains itself when selected, and trains up to its level when used.</summary>
public sealed class UI_AbilityPerkIcon : UI_SelectableIcon
{
    public enum PerkLV
    {
        LV6,
        LV13,
        LV20,
    }

    private const float PopupLift = 19;

    public required UI_AbilityIcon_New parentIcon;
    public required PerkLV perkLV;
    public required Button button;
    public required Image image;

    /// <summary>Shown once the perk is earned.</summary>
    public required SceneObject earnedFrame;

    public int Level =>
        perkLV switch
        {
            PerkLV.LV6 => PlayerAbility.FirstPerkLevel,
            PerkLV.LV13 => PlayerAbility.SecondPerkLevel,
            _ => PlayerAbility.MaxAbilityLevel,
        };

    private MyAbilityData Record => parentIcon.Ability.connected;
    private UI_TextPopup popup => parentIcon.Panel.popup;

    private string HintKey =>
        parentIcon.Panel.isPaidReset ? "UI_Ability_PerkLevel"
        : parentIcon.Ability.level == Level ? "UI_Ability_PerkRefund"
        : "UI_Ability_PerkChoose";

    private (SceneObject? Template, Sprite? Earned, Sprite? Unearned) Perk =>
        perkLV switch
        {
            PerkLV.LV6 => (Record.lv6Perk, Record.lv6PerkActive, Record.lv6PerkInctive),
            PerkLV.LV13 => (Record.lv13Perk, Record.lv13PerkActive, Record.lv13PerkInctive),
            _ => (Record.lv20Perk, Record.lv20PerkActive, Record.lv20PerkInctive),
        };

    public void Show()
    {
        var isEarned = parentIcon.Ability.level >= Level;
        image.ShowOrClear(isEarned ? Perk.Earned : Perk.Unearned);
        earnedFrame.SetActive(isEarned);
    }

    public void Train()
    {
        // Setting a level refunds points, which must not be a way round a paid reset.
        if (parentIcon.Panel.isPaidReset)
            parentIcon.GrowAbility(Level - parentIcon.Ability.level);
        else
            parentIcon.SetAbility(Level);
        OnSelect();
    }

    public override void OnSelect()
    {
        var perk = Perk.Template.OrNull()?.Get<Player_Accessory>();
        if (perk == null)
            return;
        popup.SetText($"{perk}\n{I.Convert(I._(HintKey), ":level:", $"{Level}")}");

        // Above the row, so that the other perks stay in sight.
        popup.offset = new Vector2(0, PopupLift * Canvas.ScreenScale);
        popup.OpenPopup(UiRect);
    }

    public override void OnDeselect()
    {
        if (popup.target == UiRect)
            popup.ClosePopup();
    }
}
