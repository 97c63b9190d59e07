namespace Undermaw;

/// <summary>The pickaxe's dash bonus, written by the costume.</summary>
public sealed class UI_PickaxeEffect : UI_AdditionalEffectIcon
{
    public required Text dashValueText;
}
