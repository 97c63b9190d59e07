/*
 * Runs the head's laser as a sequence of flags advanced once per tick, beside the body's own
 * attacks, since isAttack does not hold it back. OnCognition calls StartLaser, which wakes the
 * head and shows a warning line. UpdateLaser then moves the aim with the target until
 * laserFireDelay ends, fixes it and triggers the head's firing animation. That animation's event
 * reaches CreateBullet through head.fireDelegate, and clearing laserFireAfterDelay there lets
 * FollowBeam steer the beam until it is gone. A stun resets the flags midway, and both it and
 * destruction clear the line and marker.
 */
namespace Undermaw;

public sealed partial class EnemyAI_EnhancedMetalJumper
{
    private const string WarningLinePath = "UI/WarningLine_EnhancedMetalJumperLaser";
    private const string HeadActiveTrigger = "Active";
    private const string HeadFireTrigger = "Fire";
    private const string HeadInactiveTrigger = "Inactive";
    private const string WarningDestroyTrigger = "Destroy";
    private const float LaserReach = 200;
    private const float LineTurn = 90;
    private const float MuzzleGap = 0.5f;
    private static readonly Vector2 AimLift = new(0, 0.5f);

    /// <summary>The laser's muzzle, on the head.</summary>
    public SceneObject? bulletFirePos;
    public Bullet? bulletPrefab;
    public SceneObject? bulletFireFXPrefab;

    /// <summary>Marks the point that the laser aims at.</summary>
    public SceneObject? targetFxPrefab;
    public EnemyAI_EnhancedMetalJumper_Head? head;

    [Transient]
    public Animator? headAnimator;
    public float gatlingAttackInterval = 3;

    [Transient]
    public float gatlingAttackTimer;

    /// <summary>
    /// Set by CountIntervals, whose interval counts only while gatlingAttack is false, and held
    /// until StartLaser uses it up.
    /// </summary>
    [Transient]
    public bool gatlingAttackReady;

    /// <summary>The laser runs: from the head's waking until its beam has gone.</summary>
    [Transient]
    public bool gatlingAttack;

    /// <summary>The laser still follows its target.</summary>
    [Transient]
    public bool gatlingTracking = true;

    /// <summary>
    /// True while the head aims; its end, not the animation, fixes the aim.
    /// </summary>
    [Transient]
    public bool laserFireDelay;
    public Timer laserFireDelayTimer = new(1);

    /// <summary>The head has been told to fire, and has not yet.</summary>
    [Transient]
    public bool laserFireAfterDelay;

    /// <summary>
    /// A world point, not a direction, so the angle must be worked out again whenever the muzzle
    /// moves.
    /// </summary>
    [Transient]
    public Vector2 gatlingFireTargetPos;

    [Transient]
    public Animator? warningLineObject;

    [Transient]
    public SceneObject? targetFxObject;

    [Transient]
    public Bullet? curLaserObject;

    public AudioClip? trackingClip;
    public AudioClip? laserFireClip;

    private Vector2 Muzzle => bulletFirePos != null ? bulletFirePos.Position : Position;

    /// <summary>The head's shot, from its "Fire" event: a beam along the fixed aim.</summary>
    public void CreateBullet()
    {
        if (bulletPrefab == null)
            return;
        SoundManager.PlayFX(laserFireClip);
        var angle = Aim.Between(Muzzle, gatlingFireTargetPos);
        var bullet = Scene.Spawn(bulletPrefab, Muzzle + Aim.Direction(angle) * MuzzleGap, rotation: 0);
        bullet.TakeSide(Creature, Tags.Player, GameLayers.Player | GameLayers.Prop);
        // Drops the fraction: an offense of 12.7 deals 12.
        bullet.damage = MathF.Truncate(Creature.status.offense);
        bullet.SetAngle(angle);
        if (bulletFireFXPrefab != null)
            Scene.Spawn(bulletFireFXPrefab, Muzzle, angle);
        curLaserObject = bullet;
        // Lets UpdateLaser go on to FollowBeam, which ends the attack when curLaserObject is null,
        // so the beam is stored first.
        laserFireAfterDelay = false;
    }

    private void StartLaser()
    {
        gatlingAttackReady = false;
        gatlingAttack = true;
        headAnimator.OrNull()?.SetTrigger(HeadActiveTrigger);
        CreateWarningLine();
        gatlingTracking = true;
        laserFireDelay = true;
        laserFireDelayTimer.timer = 0;
    }

    private void CreateWarningLine()
    {
        SoundManager.PlayFX(trackingClip);
        // Comes before the check for the UI manager, because the shot needs an aim even when no
        // line can be drawn.
        if (CognizedTarget != null)
            gatlingFireTargetPos = AimPoint(CognizedTarget);
        if (!WorldUIManager.Exists)
            return;
        var angle = Aim.Between(Muzzle, gatlingFireTargetPos);
        var line = WorldUIManager.Instance.Spawn(Resources.Load<UiRect>(WarningLinePath), Muzzle);
        // A player in the way shortens this first length; UpdateWarningLine later stretches the
        // line to the aim point itself.
        if (Physics.Raycast(Muzzle, Aim.Direction(angle), LaserReach, GameLayers.Tile | GameLayers.Player) is { } hit)
            line.Size = line.Size with { X = hit.Distance * Sprite.DefaultPixelsPerUnit };
        line.SceneObject.Rotation = angle + LineTurn;
        warningLineObject = line.Get<Animator>();
    }

    /// <summary>Where a beam toward the target's chest meets the first wall, or far along it when none.</summary>
    private Vector2 AimPoint(Creature target)
    {
        // Only tiles stop this ray, so the aim lies behind the target. With the muzzle at (0, 2)
        // and a target at (5, 1.5), the ray runs level: a wall at x = 12 gives (12, 2), and no
        // wall gives (200, 2).
        var direction = Aim.Direction(Aim.Between(Muzzle, target.Position + AimLift));
        return Physics.Raycast(Muzzle, direction, LaserReach, GameLayers.Tile) is { } wall
            ? wall.Point
            : Muzzle + direction * LaserReach;
    }

    private void UpdateLaser()
    {
        // On the tick the delay ends, the branch below fires at once, with the aim of the tick
        // before.
        if (laserFireDelay && laserFireDelayTimer.Update(Clock.Delta))
            laserFireDelay = false;
        if (!gatlingAttack)
            return;

        if (gatlingTracking)
        {
            if (laserFireDelay)
            {
                // A target lost while aiming leaves the aim where it was.
                if (CognizedTarget != null)
                    gatlingFireTargetPos = AimPoint(CognizedTarget);
            }
            else
            {
                headAnimator.OrNull()?.SetTrigger(HeadFireTrigger);
                gatlingTracking = false;
                laserFireAfterDelay = true;
            }
            PlaceMarker();
        }
        else if (!laserFireAfterDelay)
            FollowBeam();
    }

    private void PlaceMarker()
    {
        if (targetFxObject != null)
            targetFxObject.Position = gatlingFireTargetPos;
        else if (targetFxPrefab != null)
            targetFxObject = Scene.Spawn(targetFxPrefab, gatlingFireTargetPos, rotation: 0);
    }

    /// <summary>The beam stays on its point while the head it comes from moves; when it is gone the head rests.</summary>
    private void FollowBeam()
    {
        // Runs on each tick of the beam, but does nothing after the first, as both references are
        // then null.
        ClearLaserTells();
        if (curLaserObject != null)
        {
            var angle = Aim.Between(Muzzle, gatlingFireTargetPos);
            curLaserObject.Position = Muzzle + Aim.Direction(angle) * MuzzleGap;
            curLaserObject.SetAngle(angle);
            return;
        }
        gatlingAttack = false;
        headAnimator.OrNull()?.SetTrigger(HeadInactiveTrigger);
    }

    private void UpdateWarningLine()
    {
        if (warningLineObject == null)
            return;
        var line = warningLineObject.Require<UiRect>();
        var distance = Vector2.Distance(Muzzle, gatlingFireTargetPos);
        line.Size = line.Size with { X = distance * Sprite.DefaultPixelsPerUnit };
        line.SceneObject.Position = Muzzle;
        // Coinciding points give no direction, so the angle counts as 0 and the line stands at 90.
        line.SceneObject.Rotation = (distance > 0 ? Aim.Between(Muzzle, gatlingFireTargetPos) : 0) + LineTurn;
    }

    /// <summary>Lets the warning line fade out, and takes the marker away.</summary>
    private void ClearLaserTells()
    {
        if (warningLineObject != null)
            warningLineObject.SetTrigger(WarningDestroyTrigger);
        // Forgetting the line stops UpdateWarningLine from moving it while it fades.
        warningLineObject = null;
        if (targetFxObject != null)
            targetFxObject.Destroy();
        targetFxObject = null;
    }
}
