namespace Undermaw;

/// <summary>Explains an effect icon, until it is closed, its time is up, or the icon is hidden.</summary>
public sealed class UI_AdditionalEffectsPopup : UI_StatusPopup
{
    /// <summary>Whether it closes by itself once <see cref="timer"/> runs out.</summary>
    public bool timeCloseRequest;

    public Timer timer = new(3, resetOnTime: true, activeOnce: false);

    public override void OpenPopup(UiRect? t, string name, string description, string stat)
    {
        base.OpenPopup(t, name, description, stat);
        timeCloseRequest = false;
    }

    public void OpenPopup(UiRect? t, string name, string description, string stat, float time)
    {
        base.OpenPopup(t, name, description, stat);
        timer.time = time;
        timer.SetTimer(0);
        timeCloseRequest = true;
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
        if (timeCloseRequest && timer.Update(Clock.Delta))
        {
            timeCloseRequest = false;
            ClosePopup();
        }
        if (target == null || !target.SceneObject.IsActive)
            ClosePopup();
    }
}
