/*
 * Aims the spear, then settles the whole throw in a single update with raycasts instead of flying
 * it to the wall. StartSkill clears thrown and begins the aim; SkillMoveUpdate keeps turning and
 * backing off until EndSkillReady clears skillReady, then calls Throw. That strikes along the
 * line, moves the spear to the wall and runs WallHit, which in the second phase calls StartSkill
 * again for another throw.
 */
namespace Undermaw;

/// <summary>A flying spear: it takes aim behind a warning line and hurls itself across the hall into the wall.</summary>
[NeedsAnimationEvents(nameof(CreateWarning), nameof(EndSkillReady))]
public sealed class VividWeapon_Spear : VividWeapon_Blade
{
    private const float Endless = 10_000;
    private const float LineTurn = 90;
    private const int TrailStep = 2;
    private const int LongestTrail = 99;

    public float skillDamage = 20;
    public SceneObject? skillFxPrefab;
    public SpriteRenderer? skillTrailFxPrefab;
    public SceneObject? skillTrailTailFxPrefab;

    [Transient]
    public SceneObject? warningLinePrefab;

    private readonly List<RayHit> struck = [];

    /// <summary>The trail's height for a throw of <paramref name="distance"/> units: whole pairs, two short of it.</summary>
    public static int TrailHeight(float distance) =>
        TrailStep * Math.Clamp((int)MathF.Floor(distance) / TrailStep - 1, 0, LongestTrail);

    public void CreateWarning() => _CreateWarningUI_Horizontal(Position, SceneObject.Rotation + LineTurn);

    public SceneObject? _CreateWarningUI_Horizontal(Vector2 position, float angle)
    {
        if (warningLinePrefab == null || !WorldUIManager.Exists)
            return null;
        var line = WorldUIManager.Instance.Spawn(warningLinePrefab, position);
        line.Rotation = angle;
        return line;
    }

    protected override void Created()
    {
        base.Created();
        warningLinePrefab = Resources.Find<SceneObject>("UI/WarningLine");
    }

    protected override void SkillMoveUpdate()
    {
        if (isWallHit)
            return;
        var wasAiming = skillReady;
        Aim(skillReadyAngleSpeed, skillReadyMoveSpeed);
        // EndSkillReady clears skillReady, so the throw waits for an update that finds it already
        // false on entry.
        if (wasAiming || skillReady)
            return;
        Throw();
    }

    protected override void StartSkill()
    {
        thrown = false;
        base.StartSkill();
    }

    private bool thrown;

    private void Throw()
    {
        // Allows one throw per StartSkill, whether or not WallHit has set isWallHit by the next
        // update.
        if (thrown)
            return;
        thrown = true;
        var along = moveVector.Normalized();
        foreach (var hit in Physics.RaycastAll(Position, along, Endless, GameLayers.Player, struck))
        {
            if (hit.Collider.SceneObject.Get<Creature>() is { } victim)
                victim.Hit(
                    _creature,
                    skillDamage,
                    Vector2.Zero,
                    victim.Position,
                    _creature != null ? _creature.aName : ""
                );
        }
        // With no wall in reach there is nothing to stick in, so clearing isSkillMove ends the
        // skill here, without WallHit or a second strike.
        if (Physics.Raycast(Position, along, Endless, GameLayers.Tile) is not { } wall)
        {
            isSkillMove = false;
            return;
        }
        Position = wall.Point;
        if (skillFxPrefab != null)
            Scene.Spawn(skillFxPrefab, wall.Point, Utility2D.GetAngleFromVector(wall.Normal));
        var back = Utility2D.GetAngleFromVector(-along);
        // A wall 9.7 units off gives floor 9, 4 whole pairs, less one is 3, so a height of 6;
        // under 4 units it is 0.
        var height = TrailHeight(wall.Distance);
        if (skillTrailFxPrefab != null)
        {
            var trail = Scene.Spawn(skillTrailFxPrefab, wall.Point, back);
            trail.size = new Vector2(trail.size.X, height);
        }
        // The tail sits where the trail ends, its height back from the wall.
        if (skillTrailTailFxPrefab != null)
            Scene.Spawn(skillTrailTailFxPrefab, wall.Point - along * height, back);
        Run(WallHit());
    }
}
