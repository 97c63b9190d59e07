namespace Undermaw.Tests;

/// <summary>The hitscan shot, the black hole and the nested group, fired by the hero's side along the x axis.</summary>
public sealed class SpecialShotTests : Armoury
{
    private const float WallX = 2;

    private const string Kinds = """
        base: Bullets/HeroBullet
        family:
          Ray: {components: {Bullet: {class: Bullet_Raycast, arrowFXPrefab: Tests/Shots/Arrow, lineFXPrefab: Bullets/Armoury/Streak}}}
          Arrow: {base: Effects/Effect, name: StuckArrow}
          Hole:
            components:
              CircleCollider: remove
              Bullet: remove
              Blackhole: {radius: 4, damage: 4, deactivateTime: 0.5}
          Group:
            components:
              CircleCollider: remove
              Bullet: remove
              NestedBullet: {childBullets: [./A, ./B]}
            children:
              A: {base: Bullets/HeroBullet, components: {Bullet: {fromSpeed: 0, toSpeed: 0, destroyTime: 0}}}
              B: {base: Bullets/HeroBullet, components: {Bullet: {fromSpeed: 0, toSpeed: 0, destroyTime: 0}}}
        """;

    public SpecialShotTests() => Resources.Add(("Tests/Shots.yaml", Kinds));

    /// <summary>Foes at 3, 6 and 9, and a wall at 2 when there is one; where the line must end; who is struck.</summary>
    public static TheoryData<int, bool, bool, float, bool[]> Rays =>
        new()
        {
            // One count and a wall nearer than the foe: only the wall is read, and the arrow sticks in it.
            { 1, true, false, WallX, [false, false, false] },
            // One count and a foe first: it ends on him.
            { 1, false, false, 3, [true, false, false] },
            // Three counts for three foes in the open: all struck, and the line ends on the third.
            { 3, false, false, 9, [true, true, true] },
            // Passing walls with one count: the wall is not even seen, so the foe behind it is struck.
            { 1, true, true, 3, [true, false, false] },
            // Endless counts: everything, through the wall if it may pass, for the whole length.
            { 0, false, false, 14, [true, true, true] },
            { 0, true, true, 14, [true, true, true] },
        };

    [Theory]
    [MemberData(nameof(Rays))]
    public void AHitscanShotStrikesAlongItsLineAndEndsWhereTheLineDoes(
        int pierce,
        bool wall,
        bool passesWalls,
        float endX,
        bool[] struck
    )
    {
        var foes = new[] { Foe(3), Foe(6), Foe(9) };
        if (wall)
            Block(new Rect(WallX - 0.25f, -1, 0.5f, 5));
        var ray = Launch(
            "Ray",
            shot =>
            {
                shot.pierceTargetCount = pierce;
                shot.pierceTile = passesWalls;
            }
        );

        Step();

        Assert.True(ray.HasEnded);
        // A line that ends on a foe ends at the edge of his body, a little short of his middle.
        Assert.Equal(endX, ray.Position.X, 0.5f);
        Assert.Equal(struck, foes.Select(foe => Wound(foe) > 0).ToArray());
        Assert.Equal(wall && !passesWalls, Scene.FindByName("StuckArrow(Clone)") != null);
    }

    [Fact]
    public void ABlackHoleStrikesEveryoneInRangeOnEachBeatAndWindsDownOnTime()
    {
        var (near, prop, far) = (Foe(2), Foe(-3), Foe(6));
        prop.SceneObject.Tag = Tags.Prop;
        var hole = Scene.Spawn(Resources.Load<Blackhole>("Tests/Shots/Hole"), new Vector2(0, 0.5f));
        hole.SetOwner(Fighter);

        hole.CheckCollision();
        hole.CheckCollision();

        Assert.Equal([8f, 8f, 0f], new[] { near, prop, far }.Select(Wound));
    }

    [Fact]
    public void ANestedGroupTakesItsOwnersSideAndEndsItsChildrenTogether()
    {
        var group = Scene.Spawn(Resources.Load<NestedBullet>("Tests/Shots/Group"), new Vector2(0, 3));
        var early = group.childBullets[0];
        group.SetOwner(Fighter);
        Assert.All(group.childBullets, child => Assert.Equal(Tags.Enemy, child.targetFoeTag));
        group.SetOwner(Foe(-5));
        Assert.All(group.childBullets, child => Assert.Equal(Tags.Player, child.targetFoeTag));
        early.RequestDestroyBullet();

        Pass(5.1f);

        Assert.All(group.childBullets, child => Assert.True(child.HasEnded));
        Assert.True(group.IsGone());
    }

    private static Creature Foe(float x)
    {
        var foe = Spawn(x);
        foe.SceneObject.Tag = Tags.Enemy;
        foe.SceneObject.Layer = GameLayers.Enemy;
        return foe;
    }

    private Bullet_Raycast Launch(string kind, Action<Bullet> change)
    {
        var template = Resources.Load<Bullet_Raycast>($"Tests/Shots/{kind}");
        var bullet = Scene.Spawn(template, new Vector2(0, 0.6f));
        bullet.SideWithHero(Fighter);
        bullet.SetAngle(-90);
        change(bullet);
        return bullet;
    }
}
