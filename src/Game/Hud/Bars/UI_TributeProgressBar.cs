namespace Undermaw;

/// <summary>Shows the progress of the tribute, and lights up when it is complete.</summary>
public sealed class UI_TributeProgressBar : Component
{
    private static readonly Color Filling = Color.FromBytes(0, 244, 255, 77);
    private static readonly Color Complete = Color.FromBytes(255, 0, 142);

    public required Image value;

    protected override void Tick()
    {
        if (GameManager.Exists)
            value.fillAmount = GameManager.Instance.tributeProgress;
        value.color = value.fillAmount >= 1 ? Complete : Filling;
    }
}
