namespace Undermaw;

/// <summary>A tutorial mark that stays on its control wherever the player has placed that control.</summary>
public sealed class TouchTutorialButton : Component
{
    public required UiRect linkedButton;
    public UiRect rectTransform = null!;

    protected override void Created() => rectTransform = UiRect.Of(SceneObject);

    protected override void Tick() => rectTransform.At = linkedButton.At;
}
