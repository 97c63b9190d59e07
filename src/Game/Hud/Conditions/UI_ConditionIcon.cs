namespace Undermaw;

/// <summary>One condition with its countdown, at whose end the icon goes.</summary>
public sealed class UI_ConditionIcon : Component
{
    /// <summary>Anything longer is a lasting mark, and shows no number.</summary>
    private const float LongestCountdown = 999;

    public required Text timeText;
    public required Image iconImage;

    public float time { get; private set; }

    public UiRect rectTransform => UiRect.Of(SceneObject);

    public void SetValue(Sprite? sprite, float seconds)
    {
        time = seconds / (GameManager.Exists ? GameManager.Instance.conditionTimeMultiflyer : 1);
        iconImage.ShowOrClear(sprite);
    }

    protected override void Tick()
    {
        time -= Clock.Delta;
        if (time <= 0)
            SceneObject.Destroy();
        else if (time <= LongestCountdown)
            timeText.ShowSeconds(Maths.CeilToInt(time));
        else
            timeText.text = "";
    }
}
