namespace Undermaw;

/// <summary>Every condition lasts longer, on the hero as on his enemies.</summary>
public sealed class Accessory_PocketWatch : ReversibleAccessory
{
    private const float Stretch = 1.5f;

    protected override void Attach()
    {
        if (GameManager.Exists)
            GameManager.Instance.conditionTimeMultiflyer /= Stretch;
    }

    protected override void Detach()
    {
        if (GameManager.Exists)
            GameManager.Instance.conditionTimeMultiflyer *= Stretch;
    }
}
