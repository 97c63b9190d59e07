namespace Undermaw;

/// <summary>Enemies' health bars show their numbers.</summary>
public sealed class Accessory_Scouter : ReversibleAccessory
{
    protected override void Shift(int sign) => GameManager.Instance.showEnemyHpValue = sign > 0;
}
