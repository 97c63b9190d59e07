/*
 * Works in three stages chosen by OnCognition: Rest counts down to the next attack, Gather fills
 * bulletList with inactive bullets carried by the bat, and Release sends them off. Three flags
 * link the stages: action marks an attack under way, isEndCreate says the gathering is complete,
 * and requestAttack asks for the release. The animation clip drives the later steps through
 * FireBullet and EndAttackAnimation, while a stun or death empties the list.
 */
namespace Undermaw;

/// <summary>A hovering bat that gathers bullets around itself and then lets them fly at where its target stood.</summary>
[NeedsAnimationEvents(nameof(FireBullet), nameof(EndAttackAnimation))]
public sealed class EnemyAI_BigBat : EnemyAI_Basic
{
    private const int RingSize = 20;
    private const float RingRadius = 1.5f;
    private const float RingTick = 0.01f;
    private const int VolleySize = 3;
    private const int VolleyCount = 3;
    private const float VolleySpread = 30;
    private const float VolleyTick = 0.1f;
    private const float BlindAimDistance = 5;

    public required Bullet bulletPrefab;
    public Pattern pattern;
    public float actionTime = 2.5f;
    public Timer fireTimer = new(0.25f);

    private readonly List<Bullet> bulletList = [];
    private float actionTimer;
    private float attackTimer;
    private Vector2 targetPosition;
    private bool action;
    private bool isEndCreate;
    private bool requestAttack;

    public enum Pattern
    {
        ThreeWay,
        Ring,
    }

    private float AimAngle => Aim.Between(Position, targetPosition);

    public void FireBullet()
    {
        requestAttack = true;
        // A timer already at its full length lets the first volley go without waiting an interval.
        fireTimer.timer = fireTimer.time;
        targetPosition =
            CognizedTarget != null ? Aim.ChestOf(Target) : Aim.ChestOf(this) + Vector2.Right * BlindAimDistance;
    }

    public void EndAttackAnimation() => action = false;

    protected override void OnCognition()
    {
        // Gathering comes first, so a FireBullet event that arrives early only leaves its request
        // standing until the list is full.
        if (action && !isEndCreate)
            Gather();
        else if (requestAttack)
            Release();
        else if (!action)
            Rest();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // The stun may cut the clip short, so its closing events can't be relied on. isEndCreate
        // needs no reset here, as Rest clears it before the next gathering.
        action = requestAttack = false;
        ClearBulletList();
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        ClearBulletList();
        FallFromTheAir();
    }

    private void Rest()
    {
        // Its ring is gathered where the hero can watch it grow, never beyond the edge of the picture.
        if (IsInView && Cadence.IsDue(ref actionTimer, actionTime))
        {
            // Bullets are left over when the target was lost halfway through gathering them.
            ClearBulletList();
            Animator.SetTrigger(AttackParameter);
            action = true;
            isEndCreate = false;
        }
        FaceTarget();
    }

    private void Gather()
    {
        if (!Cadence.IsDue(ref attackTimer, pattern == Pattern.Ring ? RingTick : VolleyTick))
            return;

        if (pattern == Pattern.Ring)
        {
            // The count before adding gives the place on the circle: 20 bullets stand 18 degrees
            // apart, so the sixth, with 5 already listed, sits at 90 degrees.
            var angle = bulletList.Count * 360f / RingSize;
            CreateBullet(angle).Position += Aim.Direction(angle) * RingRadius;
        }
        else
        {
            foreach (var angle in Aim.Fan(AimAngle, pairs: 1, VolleySpread))
                CreateBullet(angle);
        }
        // A ring is complete at 20 bullets, a three-way attack at 3 * 3 = 9.
        isEndCreate = bulletList.Count >= (pattern == Pattern.Ring ? RingSize : VolleySize * VolleyCount);
    }

    private void Release()
    {
        // The whole ring leaves at once on a single angle and so keeps its shape. A three-way
        // volley aimed at 90 degrees flies at 60, 90 and 120.
        if (pattern == Pattern.Ring)
            Launch(bulletList.Count, AimAngle, step: 0);
        else if (fireTimer.Update(Clock.Delta))
            Launch(Math.Min(VolleySize, bulletList.Count), AimAngle - VolleySpread, VolleySpread);
        requestAttack = bulletList.Count > 0;
    }

    private Bullet CreateBullet(float angle)
    {
        var bullet = Creature.Shoot(bulletPrefab, Position, angle);
        bullet.SceneObject.SetParent(SceneObject);
        bullet.Inactivate();
        bulletList.Add(bullet);
        return bullet;
    }

    private void Launch(int count, float angle, float step)
    {
        foreach (var bullet in bulletList.Take(count).Where(bullet => bullet != null))
        {
            bullet.SceneObject.SetParent(SceneObject.Parent);
            bullet.SetAngle(angle);
            bullet.Activate();
            angle += step;
        }
        // Removal waits until the loop is over, because changing a list while it is enumerated
        // throws. The count must not exceed the list's length, hence the Math.Min in Release.
        bulletList.RemoveRange(0, count);
    }

    private void ClearBulletList()
    {
        foreach (var bullet in bulletList)
            bullet.OrNull()?.RequestDestroyBullet();
        bulletList.Clear();
    }
}
