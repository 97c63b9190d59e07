namespace Undermaw;

/// <summary>Hides its object on a touch device or, reversed, on any other.</summary>
public sealed class HideOnMobile : Component
{
    public bool onReverse;

    protected override void Started() =>
        SceneObject.SetActive((UI_Cursor.Exists && UI_Cursor.Instance.IsMobile) == onReverse);
}
