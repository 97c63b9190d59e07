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

    // One bullet in this many is of a kind that flies differently: an arc, a rider, a hitscan.
    private const int PlainShare = 8;

    // Hitscan shots end in the frame that they are made, so they are fired at a steady rate instead of kept in stock.
    private const int BulletsPerHitscan = 500;

    private readonly Random random = new(1);
    private readonly List<SceneObject> coins = [];
    private readonly IRoom room;
    private readonly Bullet bulletPrefab;
    private readonly Bullet[] otherKinds;
    private readonly Bullet hitscan;
    private int spawned;

    public Brawl(Playthrough play)
    {
        play.StartOnFloor(1, seed: 1);
        room = StageManager.CurrentNode!.RoomObject;
        room.CloseAllPassage();
        bulletPrefab = Resources.Load<Bullet>("Bullets/EnemyBullet");
        otherKinds =
        [
            Resources.Load<Bullet>("Bullets/Armoury/Harpoon"),
            Resources.Load<Bullet>("Bullets/Armoury/Balloon"),
        ];
        hitscan = Resources.Load<Bullet>("Bullets/Armoury/Needle");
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
            Scene.Spawn(NextKind(), FreeSpot()).SetAngle(random.NextSingle() * 360);
        for (var shot = 0; shot < Bullets / BulletsPerHitscan; shot++)
            Scene.Spawn(hitscan, FreeSpot()).SetAngle(random.NextSingle() * 360);
        coins.RemoveAll(static coin => !coin.IsActive);
        while (coins.Count < Coins)
            coins.Add(FxPool.Instance.CreateCoin(FreeSpot()));
        GameLoop.Step();
    }

    private Bullet NextKind() =>
        ++spawned % PlainShare == 0 ? otherKinds[spawned / PlainShare % otherKinds.Length] : bulletPrefab;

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
