namespace Undermaw;

/// <summary>Leaves a bomb where each dash begins; a stronger one while its set is worn.</summary>
public sealed class Accessory_BombPouch : ReversibleAccessory
{
    public required Bullet bombPrefab;
    public required Bullet bombNitroPrefab;

    protected override void Attach() => Motor.dashDelegate += MakeBomb;

    protected override void Detach() => Motor.dashDelegate -= MakeBomb;

    private void MakeBomb() =>
        Scene.Spawn(activateSetEffect ? bombNitroPrefab : bombPrefab, Position, 0).SideWithHero(Wearer);
}
