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

    // One bullet in this many is of a kind that flies differently.
    private const int PlainShare = 8;

    // Hitscan shots and sparks end in the frame that they are made, so they are fired at a steady rate instead of kept
    // in stock; so are black holes, which live a few seconds whatever they meet.
    private const int BulletsPerHitscan = 500;

    // The hero's kinds that a fight mixes in: an arc and a drop, and with every kind two that home, a beam, a chain, one
    // that sticks, one that comes back, one that walks, a ball of lightning and a nested group.
    private static readonly string[] HeroKinds =
    [
        "Bullets/Armoury/Harpoon",
        "Bullets/Armoury/Balloon",
        "Bullets/Spells/Star",
        "Bullets/Missiles/SeekingArrow",
        "Bullets/Spells/Sunbeam",
        "Bullets/Areas/Leash",
        "Bullets/Missiles/Burr",
        "Bullets/Missiles/Boomerang",
        "Bullets/MiniSlimes/Pet",
        "Bullets/Spells/BallLightning",
        NestedGroup,
    ];

    private const int PlainerKinds = 2;

    // A hitscan shot, and with every kind a spark that leaps from foe to foe.
    private static readonly string[] InstantKinds = ["Bullets/Armoury/Needle", "Bullets/Spells/Lightning"];

    private const string NestedGroup = "Bullets/Voids/Clutch";
    private const string BlackHole = "Bullets/Voids/Hole";

    private readonly Random random = new(1);
    private readonly List<SceneObject> coins = [];
    private readonly IRoom room;
    private readonly Bullet bulletPrefab;
    private readonly Projectile[] otherKinds;
    private readonly Bullet[] instantKinds;
    private readonly Blackhole? blackHole;
    private readonly Creature hero;
    private readonly bool mixesEveryKind;
    private int spawned;
    private int fired;

    /// <param name="mixesEveryKind">Mixes in every kind of bullet, and black holes, as a fight in the deeper places has.</param>
    public Brawl(Playthrough play, bool mixesEveryKind = false)
    {
        this.mixesEveryKind = mixesEveryKind;
        play.StartOnFloor(1, seed: 1);
        room = StageManager.CurrentNode!.RoomObject;
        room.CloseAllPassage();
        bulletPrefab = Resources.Load<Bullet>("Bullets/EnemyBullet");
        otherKinds = Array.ConvertAll(
            mixesEveryKind ? HeroKinds : HeroKinds[..PlainerKinds],
            Resources.Load<Projectile>
        );
        instantKinds = Array.ConvertAll(mixesEveryKind ? InstantKinds : InstantKinds[..1], Resources.Load<Bullet>);
        blackHole = mixesEveryKind ? Resources.Load<Blackhole>(BlackHole) : null;
        hero = Party.Leader._creature;
        hero.status.hp = hero.status.maxHP = EndlessHealth;
    }

    public int Enemies { get; init; }
    public int Bullets { get; set; }
    public int Coins { get; init; }

    public void Step()
    {
        for (var count = GameManager.Instance.enemies.Count; count < Enemies; count++)
            Summon(EnemyIds[count % EnemyIds.Length]);
        while (Bullet.bullets.Count < Bullets)
            Fire(++spawned % PlainShare == 0 ? otherKinds[spawned / PlainShare % otherKinds.Length] : bulletPrefab);
        for (var shot = 0; shot < Bullets / BulletsPerHitscan; shot++)
            Fire(instantKinds[++fired % instantKinds.Length]);
        if (blackHole != null && Clock.Frame % Clock.StepsPerSecond == 0)
        {
            for (var hole = 0; hole < Bullets / BulletsPerHitscan; hole++)
                Fire(blackHole);
        }
        coins.RemoveAll(static coin => !coin.IsActive);
        while (coins.Count < Coins)
            coins.Add(FxPool.Instance.CreateCoin(FreeSpot()));
        GameLoop.Step();
    }

    private void Fire(Projectile kind)
    {
        var shot = Scene.Spawn(kind, FreeSpot());
        // The hero's kinds that come back to him, tie to him or walk from him need him there.
        if (mixesEveryKind && kind != bulletPrefab)
            shot.SetOwner(hero);
        shot.SetAngle(random.NextSingle() * 360);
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
