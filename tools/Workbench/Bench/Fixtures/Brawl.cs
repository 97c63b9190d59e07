namespace Undermaw.Workbench;

/// <summary>
/// The sealed entrance hall of the first floor, kept stocked with enemies, bullets and coins around a hero who cannot die.
/// What is used up is replaced within the step, so that spawning counts too.
/// </summary>
internal sealed class Brawl
{
    private const float EndlessHealth = 1e7f;
    private const float WallClearance = 3;

    private static readonly string[] EnemyIds =
    [
        "SkeletonSword",
        "Bat",
        "SkeletonArcher",
        "Slime",
        "RedBat",
        "SkeletonDog",
        "BigSkeleton",
        "Ghost",
    ];

    private readonly Random random = new(1);
    private readonly List<SceneObject> coins = [];
    private readonly IRoom room;
    private readonly Bullet bulletPrefab;

    public Brawl(Playthrough play)
    {
        play.StartOnFloor(1, seed: 1);
        room = StageManager.CurrentNode!.RoomObject;
        room.CloseAllPassage();
        bulletPrefab = Resources.Load<Bullet>("Bullets/EnemyBullet");
        var hero = Party.Leader._creature.status;
        hero.hp = hero.maxHP = EndlessHealth;
    }

    public int Enemies { get; init; }
    public int Bullets { get; set; }
    public int Coins { get; init; }

    public void Step()
    {
        for (var count = GameManager.Instance.enemies.Count; count < Enemies; count++)
            Summon(EnemyIds[count % EnemyIds.Length]);
        while (Bullet.bullets.Count < Bullets)
            Scene.Spawn(bulletPrefab, FreeSpot()).SetAngle(random.NextSingle() * 360);
        coins.RemoveAll(static coin => !coin.IsActive);
        while (coins.Count < Coins)
            coins.Add(FxPool.Instance.CreateCoin(FreeSpot()));
        GameLoop.Step();
    }

    private void Summon(string id) =>
        Scene.Spawn(
            MyEnemySpawnManager.Instance.GetElement(id)!.GetEnemyPrefab(),
            FreeSpot(),
            parent: room.SceneObject
        );

    private Vector2 FreeSpot()
    {
        var inside = new Rect(0, 0, room.Width - 1, room.Height - 1).Grown(-WallClearance);
        return inside.Min + inside.Size * new Vector2(random.NextSingle(), random.NextSingle());
    }
}
