namespace Undermaw;

/// <summary>The bats that a set brings: what they do is in their own template, shown only while the set holds.</summary>
public sealed class Player_SetEffect_BatFamily : Player_SetEffect
{
    public override void Activate() => base.Activate();

    public override void Inactivate() => base.Inactivate();
}
