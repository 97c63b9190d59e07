/*
 * Fills in and shows the popup for a set, then hides it from Tick once disableTimer reports that
 * its time is up.
 */
namespace Undermaw;

/// <summary>Announces that an item set has become active.</summary>
public sealed class UI_ActivateSetPopup : Component
{
    public required Text nameText;
    public required Text effectText;
    public required Image iconImage;
    public Timer disableTimer = new(3.5f);

    public void OpenPopup(Sprite? icon, string name, string effect)
    {
        SceneObject.SetActive(true);
        iconImage.ShowOrFlag(icon);
        nameText.text = name;
        effectText.text = effect;
        // A set with no effect text hides that line altogether.
        effectText.SceneObject.SetActive(effect != "");
    }

    protected override void Tick()
    {
        if (disableTimer.Update(Clock.Delta))
            SceneObject.SetActive(false);
    }
}
