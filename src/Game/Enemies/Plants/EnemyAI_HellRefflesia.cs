namespace Undermaw;

/// <summary>The flower of the burning floors, which also spits a seed after each bite, and smokes less for it.</summary>
public sealed class EnemyAI_HellRefflesia : EnemyAI_Refflesia
{
    public Vector2 eggOffset = new(0, 0.3f);
    public required Bullet eggPrefab;

    protected override int CloudsABatch => 2;

    protected override void AfterBite() => FireBullet();

    public void FireBullet()
    {
        var egg = Scene.Spawn(eggPrefab, Position + eggOffset, 0);
        egg.TakeSide(Creature, Tags.Player, GameLayers.Player);
        egg.damage = Creature.status.offense;
        egg.explodeFoeLayer = GameLayers.Player;
    }
}
