namespace Undermaw.Tests.Enemies;

/// <summary>The sealed entrance hall of floor 1, with a hero who keeps to its middle and never runs out of health.</summary>
public sealed class Arena : IDisposable
{
    private readonly Vector2 post;

    public Arena()
    {
        Game = TestGame.InEntranceHall();
        Game.Wait(0.5f);
        Game.Room.CloseAllPassage();
        post = Game.Hero.Position;
        Hero.status.hp = Hero.status.maxHP = 100_000;
        Hero.beHitDelegate += (hitter, hit) => Blows.Add((hitter, hit.hitType));
    }

    public TestGame Game { get; }
    public List<(Creature? Hitter, Creature.HitType Type)> Blows { get; } = [];

    /// <summary>How far the hero strolls to either side, into attacks that are not aimed straight at him.</summary>
    public float Pacing { get; init; }

    public Creature Hero => Game.Hero._creature;

    public static List<Bullet> BulletsOf(Creature shooter) => Bullet.bullets.FindAll(bullet => bullet.owner == shooter);

    /// <summary>Spawns an enemy by its spawn id, facing the hero: on the ground, or else above it.</summary>
    public Creature Summon(string id, float distance = 4)
    {
        var prefab = MyEnemySpawnManager.Instance.GetElement(id)!.GetEnemyPrefab();
        var flies = prefab.Get<CharacterController2D>() is not { IsFlyMode: false };
        var enemy = Scene.Spawn(prefab, post + new Vector2(distance, flies ? 2 : 0), parent: Game.Room.SceneObject);
        enemy.Face(-distance);
        return enemy.Require<Creature>();
    }

    public void Strike(Creature enemy, float damage, float push = 0) =>
        enemy.Hit(Hero, damage, new Vector2(push, 0), enemy.Position, "", ForceMode.Force, Creature.HitType.MELEE);

    public void WaitUntil(Func<bool> isDone, string what, float seconds = 40) =>
        Game.WaitUntil(
            () =>
            {
                Game.Hero.Position = post + Vector2.Right * (Pacing * MathF.Sin(Clock.Time));
                return isDone();
            },
            seconds,
            what
        );

    public void Dispose() => Game.Dispose();
}
