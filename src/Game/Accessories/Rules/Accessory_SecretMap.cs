namespace Undermaw;

/// <summary>Shows every room of the floor on the map.</summary>
public sealed class Accessory_SecretMap : ReversibleAccessory
{
    protected override void Shift(int sign)
    {
        if (!UIManager.Exists)
            return;
        UIManager.Instance.mapPanel.showAllMap = sign > 0;
        Log.Info(sign > 0 ? "Secret map: the whole floor is shown" : "Secret map: only the rooms seen are shown");
    }
}
