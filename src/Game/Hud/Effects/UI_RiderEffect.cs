namespace Undermaw;

/// <summary>The rider's attack bonus of the moment, written by the costume every frame.</summary>
public sealed class UI_RiderEffect : UI_AdditionalEffectIcon
{
    public required Text valueText;
    public Player_Accessory_Costume_Rider? rider;

    public void SetValue(string value)
    {
        if (valueText.text != value)
            valueText.text = value;
    }
}
