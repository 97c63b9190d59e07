namespace Undermaw;

/// <summary>A tooltip that stands beside an element of the interface. It never joins the panel stack.</summary>
public class UI_BasicPopup : UiComponent
{
    public UiRect? target;

    /// <summary>Keeps the place that its layout gives it.</summary>
    public bool fixPosition;

    /// <summary>In screen pixels.</summary>
    public Vector2 offset;

    public virtual void OpenPopup(UiRect? t)
    {
        target = t;
        SceneObject.SetActive(true);
    }

    public virtual void ClosePopup() => SceneObject.SetActive(false);

    protected virtual void StandBy(UiRect element) => PopupPlacement.At(UiRect, element, offset);

    protected override void LateTick()
    {
        if (!fixPosition && target != null)
            StandBy(target);
    }
}
