namespace Undermaw;

/// <summary>The bar beside the hero that fills while a weapon is charged.</summary>
public sealed class UI_ChargingBar : Component
{
    public required Image image;
    public Color chargingColor = Color.White;
    public Color completeChargingColor = Color.Yellow;

    public void Activate() => SceneObject.SetActive(true);

    public void Inactivate() => SceneObject.SetActive(false);

    public void ChangeValue(float value)
    {
        image.fillAmount = value;
        image.color = value >= 1 ? completeChargingColor : chargingColor;
    }

    public void SetPosition(Vector2 position) => Position = position;
}
