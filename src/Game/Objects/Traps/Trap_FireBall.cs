/*
 * Runs a two-phase cycle in Tick: a rest counted by fireTimer, then a volley in which attackTimer
 * spaces the shots and attackCounter counts them. Enter sets the phase of the first rest, and Fire
 * spawns and sets up one ball at the muzzle. The settings travel as seven fields joined by
 * slashes, in the same order for export and import. Other components can hook fireBulletDelegate
 * to alter a ball after its setup.
 */
using System.Globalization;

namespace Undermaw;

/// <summary>
/// Fires volleys of fire balls at a steady rhythm. Rhythm, phase, muzzle distance, shots, spacing, speed and damage
/// come from the room file, so that the traps of one room can play against each other.
/// </summary>
public sealed class Trap_FireBall : TrapBasic, IExportableProp
{
    public const string PayloadKey = "fireballtrap";
    public const string HitterName = "Trap_FireBall";

    private const int PayloadFields = 7;
    private const float FireBallLife = 15;

    public float fireRate = 3;
    public float rateOffset;
    public float offsetY = 1;
    public required SceneObject fireBallFx;
    public SceneObject? fireFXPrefab;
    public int attackCount = 1;
    public float attackTime;
    public float speed = 20;
    public float damage = 12;

    /// <summary>Told of every fire ball, once it is set up, so that another part of the trap can change it.</summary>
    public Action<Bullet>? fireBulletDelegate;

    private float fireTimer;
    private int attackCounter;
    private float attackTimer;
    private bool isAttacking;
    private Animator? _animator;

    public bool IsAttacking => isAttacking;

    public override void Enter()
    {
        attackTimer = 0;
        // The offset is a share of the rest, not seconds. With fireRate 3 and rateOffset 0.5 the
        // timer starts at 1.5, so the first volley begins after 1.5 seconds instead of 3.
        fireTimer = rateOffset * fireRate;
    }

    public override void Activate()
    {
        base.Activate();
        _animator.OrNull()?.SetBool("IsActive", true);
    }

    public override void Inactivate()
    {
        base.Inactivate();
        _animator.OrNull()?.SetBool("IsActive", IsActive);
    }

    public string GetKey() => PayloadKey;

    public string ExportToString() =>
        string.Join(
            '/',
            TrapPayload.Number(fireRate),
            TrapPayload.Number(rateOffset),
            TrapPayload.Number(offsetY),
            attackCount.ToString(CultureInfo.InvariantCulture),
            TrapPayload.Number(attackTime),
            TrapPayload.Number(speed),
            TrapPayload.Number(damage)
        );

    public void ImportFromString(string data)
    {
        var pieces = data.Split('/');
        if (pieces.Length != PayloadFields)
            return;
        // Values are gathered here first and assigned together at the end, so one bad field leaves
        // the trap's settings as they were.
        var numbers = new float[PayloadFields];
        for (var i = 0; i < PayloadFields; i++)
        {
            if (!TrapPayload.TryNumber(pieces[i], out numbers[i]))
            {
                TrapPayload.Unreadable(this, PayloadKey, data);
                return;
            }
        }
        // The shot count is parsed again as a whole number: "2.5" may pass as a float above but is
        // rejected here.
        if (!int.TryParse(pieces[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
        {
            TrapPayload.Unreadable(this, PayloadKey, data);
            return;
        }
        (fireRate, rateOffset, offsetY, attackCount, attackTime, speed, damage) = (
            numbers[0],
            numbers[1],
            numbers[2],
            count,
            numbers[4],
            numbers[5],
            numbers[6]
        );
    }

    protected override void Created()
    {
        base.Created();
        _animator = Get<Animator>();
        _animator.OrNull()?.SetBool("IsActive", IsActive);
    }

    protected override void Tick()
    {
        if (isAttacking)
        {
            // Putting the trap to sleep cuts a volley short; the shots still due are dropped, and
            // the next volley counts from zero.
            if (!IsActive)
            {
                EndVolley();
                return;
            }
            attackTimer += Clock.Delta;
            // The wait comes before each shot, the first included. With attackTime 0 one ball
            // leaves per tick.
            if (attackTimer < attackTime)
                return;
            attackTimer = 0;
            Fire();
            if (++attackCounter >= attackCount)
                EndVolley();
        }
        else if (IsActive)
        {
            // The rest does not run during a volley, so both add up: fireRate 3, attackCount 2 and
            // attackTime 0.5 give about 3 + 2 × 0.5 = 4 seconds from one volley's start to the
            // next.
            fireTimer += Clock.Delta;
            if (fireTimer < fireRate)
                return;
            fireTimer = 0;
            isAttacking = true;
        }
    }

    private void EndVolley()
    {
        attackCounter = 0;
        isAttacking = false;
    }

    private void Fire()
    {
        _animator.OrNull()?.SetTrigger("Fire");
        var muzzle = Position + Utility2D.GetVectorFromAngle(SceneObject.Rotation) * offsetY;
        var copy = Scene.Spawn(fireBallFx, muzzle, SceneObject.Rotation);
        if (copy.Get<Bullet>() is { } ball)
        {
            ball.targetFoeTag = Tags.Player;
            ball.explodeFoeLayer = GameLayers.Player;
            ball.destroyTime = FireBallLife;
            ball.speed = speed;
            // True damage is whole, so the cast drops the fraction: 12.7 becomes 12.
            if (DealsTrueDamage)
                ball.trueDamage = (int)damage;
            else
                ball.damage = damage;
            ball.ownerName = HitterName;
            // Called last, so that a listener's changes are not overwritten by the settings above.
            fireBulletDelegate?.Invoke(ball);
        }
        if (fireFXPrefab != null)
            Scene.Spawn(fireFXPrefab, muzzle, SceneObject.Rotation);
    }
}
