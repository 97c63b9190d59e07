namespace Undermaw;

/// <summary>A button whose width can follow its caption.</summary>
public sealed class TextButton : Component
{
    public required Text text;
    public bool autoFitText;
    public float autoFitAdditionalSize;

    public UiRect rectTransform => UiRect.Of(SceneObject);

    protected override void LateTick()
    {
        if (autoFitText)
            rectTransform.Width = text.PreferredWidth + autoFitAdditionalSize;
    }
}
