namespace Undermaw;

/// <summary>Boomerangs home in on their thrower on the way back.</summary>
public sealed class StatusModule_ReturnBoomerang() : FlagModule("RETURN_BOOMERANG")
{
    public override string ToString() => I._("SetEffect_Item_Boomerang");

    protected override void Request(Creature creature, int change) => creature.ReturnBoomerang += change;
}
