namespace Undermaw;

/// <summary>Takes its object away, once and for good, when the game runs on a touch device; reversed, it keeps it only there.</summary>
public sealed class HideOnMobile : Component
{
    public bool onReverse;

    protected override void Created() =>
        SceneObject.SetActive((UI_Cursor.Exists && UI_Cursor.Instance.IsMobile) == onReverse);
}
