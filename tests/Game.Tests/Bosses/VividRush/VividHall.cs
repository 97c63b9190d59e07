namespace Undermaw.Tests.Bosses;

/// <summary>
/// Her hall as the rush's Vivid needs it, built bare: walls on every side, closing a room 26 wide and 13 high whose
/// floor is at y = 2 and left wall at x = 2, the places her patterns read, and no game around it.
/// </summary>
public abstract class VividHall : Arena
{
    protected const float Left = 2;
    protected const float Right = 28;
    protected const float Floor = 2;
    protected const float Ceiling = 15;
    protected static readonly Vector2 Middle = new(15, 6);

    private const string BossTemplate = """
        base: Creatures/Creature
        components:
          Creature: {status: {hp: 3000, maxHP: 3000}}
          Boss_Vivid_BossRush:
            rainTapePrefab: Bosses/VividRush/Hazards/RainTape
            spinnerPrefab: Bosses/VividRush/Hazards/Spinner
            spinnerCopyPrefab: Bosses/VividRush/Hazards/SpinnerCopy
            normalBoxPrefab: Bosses/VividRush/Hazards/Box
            chestBulletPrefab: Bosses/VividRush/Hazards/Chest
            chestBulletTapePrefab: Bosses/VividRush/Missiles/Lash
            melee_WeaponPrefab: [Bosses/VividRush/Weapons/Sword, Bosses/VividRush/Weapons/Spear]
            range_WeaponPrefab: [Bosses/VividRush/Weapons/Bow, Bosses/VividRush/Weapons/KeyStaff]
        """;

    private readonly Vector2 hallMiddle;

    protected VividHall(float width = Right - Left)
    {
        var right = Left + width;
        Block(new Rect(0, 0, right + 2, Floor));
        Block(new Rect(0, Ceiling, right + 2, 2));
        Block(new Rect(0, 0, Left, Ceiling + 2));
        Block(new Rect(right, 0, 2, Ceiling + 2));
        var middle = (Left + right) / 2;
        hallMiddle = new Vector2(middle, Middle.Y);
        new SceneObject("Hall") { Tag = Vivid_BossRush_Environment.Tag }.Add(
            new Vivid_BossRush_Environment
            {
                centerPoint = Mark("Centre", new Vector2(middle, Middle.Y)),
                rainPoint = Mark("Rain", new Vector2(middle, 12)),
                leftEnd = Mark("LeftEnd", new Vector2(Left + 0.5f, Floor)),
                rightEnd = Mark("RightEnd", new Vector2(right - 0.5f, Floor)),
                bottomEnd = Mark("Floor", new Vector2(middle, Floor)),
                topEnd = Mark("Ceiling", new Vector2(middle, Ceiling)),
            }
        );
        Resources.Add(("Tests/VividRush/Boss.yaml", BossTemplate));
        // TODO: her platform warning comes with her arena's content.
        if (!Resources.Exists("UI/VividPlatformWarningLine"))
            Resources.Add(("UI/VividPlatformWarningLine.yaml", "base: UI/WarningLine"));
    }

    /// <summary>Her, at the middle of the hall, idle: no pattern starts until a test runs one.</summary>
    protected Boss_Vivid_BossRush SpawnVivid()
    {
        var body = Scene.Spawn(Resources.Load<SceneObject>("Tests/VividRush/Boss"), hallMiddle);
        var vivid = body.Require<Boss_Vivid_BossRush>();
        vivid.canPattern = false;
        return vivid;
    }

    protected static T Make<T>(string template, Vector2 at, float rotation = 0)
        where T : Component => Scene.Spawn(Resources.Load<T>($"Bosses/VividRush/{template}"), at, rotation);

    /// <summary>A creature to aim at, on the party's side.</summary>
    protected static Creature Target(Vector2 at)
    {
        Resources.Add(("Tests/VividRush/Target.yaml", "base: Tests/Dummy\nlayer: Player\ntag: Player"));
        return Scene.Spawn(Resources.Load<Creature>("Tests/VividRush/Target"), at);
    }

    /// <summary>Runs a pattern to its end, failing if it takes longer than it ought to.</summary>
    protected static void RunToEnd(
        Boss_Vivid_BossRush vivid,
        IEnumerable<Wait> pattern,
        float patience,
        Action? eachFrame = null
    )
    {
        vivid.BeginPattern();
        vivid.Run(pattern);
        for (var waited = 0f; vivid.isActPattern; waited += Clock.Delta)
        {
            Assert.True(waited < patience, $"the pattern still ran after {patience} s");
            Step(eachFrame: eachFrame);
        }
    }

    private static SceneObject Mark(string name, Vector2 at) => new(name) { Position = at };

    /// <summary>What a weapon's pictures cover, the knives that wheel about it among them.</summary>
    public static Rect DrawnArea(VividWeapon_BasicAI weapon) =>
        weapon
            .SceneObject.GetAllInChildren<SpriteRenderer>()
            .Where(picture => picture.sprite is not null)
            .Select(picture => picture.Bounds)
            .Aggregate((one, other) => one.Union(other));
}
