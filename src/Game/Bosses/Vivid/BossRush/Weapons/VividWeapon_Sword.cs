/*
 * Moves the sword and deals its damage on separate paths. SkillMoveUpdate aims until EndSkillReady
 * clears skillReady, then rushes until InWallBox is false and runs WallHit. Swing is called by
 * animation events and strikes what its circle holds at that moment.
 */
namespace Undermaw;

/// <summary>A flying sword: it takes aim, then slashes through its target in a rush of swings until it meets the wall.</summary>
[NeedsAnimationEvents(nameof(Swing), nameof(EndSkillReady))]
public sealed class VividWeapon_Sword : VividWeapon_Blade
{
    public float swingRadius = 2;
    public float swingOffset;
    public float swingDamage = 5;
    public float swingAfterMoveSpeed = 18;
    public float swingAfterAngleSpeed = 360;

    private readonly List<Collider> swept = [];

    /// <summary>Strikes all about the blade.</summary>
    public void Swing()
    {
        var centre = Position + Heading * swingOffset;
        foreach (var collider in Physics.OverlapCircle(centre, swingRadius, GameLayers.Player, swept))
        {
            var target = collider.SceneObject;
            // Being on the player layer is not enough: the tag must be Player or Prop, and the
            // object must carry a Creature.
            if ((target.Tag != Tags.Player && target.Tag != Tags.Prop) || target.Get<Creature>() is not { } victim)
                continue;
            victim.Hit(_creature, swingDamage, Vector2.Zero, victim.Position, _creature != null ? _creature.aName : "");
        }
    }

    protected override void SkillMoveUpdate()
    {
        if (isWallHit)
            return;
        if (skillReady)
        {
            Aim(skillReadyAngleSpeed, skillReadyMoveSpeed);
            return;
        }
        Aim(swingAfterAngleSpeed, swingAfterMoveSpeed, rush: true);
        if (InWallBox)
            return;
        // Set before Run, so the next update returns early and cannot start a second WallHit.
        isWallHit = true;
        Run(WallHit());
    }
}
