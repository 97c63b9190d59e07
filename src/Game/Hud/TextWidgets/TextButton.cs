namespace Undermaw;

/// <summary>A button whose width can follow its caption.</summary>
public sealed class TextButton : Component
{
    /// <summary>Unset, the text of the first child.</summary>
    public Text? text;
    public bool autoFitText;
    public float autoFitAdditionalSize;

    public UiRect rectTransform => UiRect.Of(SceneObject);

    protected override void Created()
    {
        if (text == null && SceneObject.Children.Count > 0)
            text = SceneObject.Children[0].Get<Text>();
    }

    protected override void LateTick()
    {
        if (autoFitText && text != null)
            rectTransform.Width = text.PreferredWidth + autoFitAdditionalSize;
    }
}
