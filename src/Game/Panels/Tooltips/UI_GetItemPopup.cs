/*
 * Shows one reused banner for ShowTime and then hides it, and each new pickup replaces the texts
 * and starts the time afresh.
 */
namespace Undermaw;

/// <summary>The banner that names what was just picked up.</summary>
public sealed class UI_GetItemPopup : UiComponent
{
    private const float ShowTime = 2.5f;

    public required Text titleText;
    public required Text subTitleText;
    public required Image iconImage;

    public void OpenPopup(Sprite? sprite, string title, Color titleColor, string subtitle, Color subtitleColor)
    {
        // Drops the hide still pending from an earlier call, or a banner reopened after 2 seconds
        // would vanish half a second later.
        CancelCalls();
        Activate();
        iconImage.ShowOrFlag(sprite);
        (titleText.text, titleText.color) = (title, titleColor);
        (subTitleText.text, subTitleText.color) = (subtitle, subtitleColor);
        Get<Animator>().OrNull()?.Restart();
        After(ShowTime, Inactivate);
    }

    public void Activate() => SceneObject.SetActive(true);

    public void Inactivate() => SceneObject.SetActive(false);
}
