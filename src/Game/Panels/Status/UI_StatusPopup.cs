namespace Undermaw;

/// <summary>The tooltip that explains a stat, an ability or an effect.</summary>
public class UI_StatusPopup : UI_BasicPopup
{
    /// <summary>Keeps the tooltip out from under a finger, in screen pixels.</summary>
    private const float TouchShift = 100;

    public required Text nameText;
    public required Text descriptionText;
    public required Text statText;

    public virtual void OpenPopup(UiRect? t, string name, string description, string stat)
    {
        OpenPopup(t);
        nameText.text = name;
        descriptionText.text = description;
        statText.ShowUnlessEmpty(stat);
        UiRect.RebuildLayout();
    }

    protected override void LateTick()
    {
        offset = new Vector2(UI_Cursor.UsesPad && UI_Cursor.UsesTouch ? TouchShift : 0, 0);
        base.LateTick();
    }
}
