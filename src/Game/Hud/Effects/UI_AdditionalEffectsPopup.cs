namespace Undermaw;

/// <summary>Explains an effect icon, until it is closed, its time is up, or the icon is hidden.</summary>
public sealed class UI_AdditionalEffectsPopup : UI_StatusPopup
{
    private float timeLeft;

    public override void OpenPopup(UiRect? t, string name, string description, string stat) =>
        OpenPopup(t, name, description, stat, float.PositiveInfinity);

    public void OpenPopup(UiRect? t, string name, string description, string stat, float time)
    {
        base.OpenPopup(t, name, description, stat);
        timeLeft = time;
    }

    protected override void StandBy(UiRect element)
    {
        // The touch layout keeps its row at the foot of the screen.
        if (UI_Cursor.UsesTouch)
            base.StandBy(element);
        else
            PopupPlacement.Below(UiRect, element);
    }

    protected override void LateTick()
    {
        base.LateTick();
        timeLeft -= Clock.Delta;
        if (timeLeft <= 0 || target == null || !target.SceneObject.IsActive)
            ClosePopup();
    }
}
