/*
 * Sets a literal or localized text and then, if autoFitText is on, makes the box as high as the
 * text's preferred height plus a fixed extra; a text changed directly does not refit it.
 */
namespace Undermaw;

/// <summary>A box that can grow in height to hold its text.</summary>
public sealed class TextBox : Component
{
    public required Text text;
    public bool autoFitText;
    public float autoFitAdditionalSize;

    public UiRect rectTransform => UiRect.Of(SceneObject);

    public void SetText(string value)
    {
        text.text = value;
        Fit();
    }

    public void SetLocalizationKey(string key)
    {
        text.SceneObject.GetOrAdd<LocalizedText>().SetKey(key);
        Fit();
    }

    private void Fit()
    {
        if (autoFitText)
            rectTransform.Height = text.PreferredHeight + autoFitAdditionalSize;
    }
}
