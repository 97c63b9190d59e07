namespace Undermaw;

/// <summary>A caption with a value beside it.</summary>
public sealed class UI_SummaryText : Component
{
    public required Text valueText;

    public void SetText(string text) => valueText.text = text;

    public void SetAlpha(float a) => Require<Text>().Alpha = valueText.Alpha = a;
}
