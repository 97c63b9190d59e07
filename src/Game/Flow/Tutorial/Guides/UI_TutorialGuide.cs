namespace Undermaw;

/// <summary>The hints about the controls that the tutorial's triggers switch on and off.</summary>
public class UI_TutorialGuide : Component
{
    public List<UiRect> guides = [];

    public virtual void Open(int index) => guides[index].SceneObject.SetActive(true);

    public void Close(int index) => guides[index].SceneObject.SetActive(false);
}
