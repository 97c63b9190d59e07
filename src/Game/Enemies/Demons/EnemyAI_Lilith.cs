/*
 * Drives a demon that chases its target until it is near enough and its timer has run out, then
 * stuns the target and clings to it. OnCognition runs both halves: while isCatching is false it
 * chases and times the next catch, and while it is true it hands over to Hold, which deals the
 * blows. LateTick keeps the demon at its victim's back. The cling ends when catchTime has passed,
 * when the demon is stunned or when it dies.
 */
namespace Undermaw;

/// <summary>
/// A winged demon that chases its quarry and seizes it: the victim cannot move while she clings to his back and
/// strikes him three times.
/// </summary>
public sealed class EnemyAI_Lilith : EnemyAI_Basic
{
    private const string CatchingFlag = "IsCatching";
    private const float FirstHitAt = 0.5f;
    private const float HitSpacing = 0.5f;
    private const float ClingBehind = -0.3f;

    public Vector2 catchOffset = new(0, 0.66f);
    public float catchRange = 1;
    public float speed = 3;
    public float actionTime = 3;
    public float catchTime = 2;
    public AudioClip? attackClip;

    [Transient]
    public float actionTimer;

    [Transient]
    public float catchTimer;

    [Transient]
    public bool isCatching;

    [Transient]
    public Creature? attackingTarget;

    [Transient]
    public float attCount;

    protected override void Created()
    {
        base.Created();
        // Starts one second in, so with the default actionTime of 3 the first catch can come after
        // two seconds of cognition.
        actionTimer = 1;
    }

    protected override void LateTick()
    {
        base.LateTick();
        if (isCatching && CognizedTarget != null)
            Position = CognizedTarget.Position + new Vector2(GetDirection() * ClingBehind, 0);
    }

    protected override void OnCognition()
    {
        base.OnCognition();
        if (isCatching)
        {
            Hold();
            return;
        }

        var reach = Vector2.Distance(Position + catchOffset, Target.Position);
        if (reach >= catchRange)
            MoveTo(Target.Position, speed);
        // The timer also runs while the target is out of reach, so a long chase ends in a catch as
        // soon as the distance falls below catchRange.
        actionTimer += Clock.Delta;
        if (actionTimer < actionTime || reach >= catchRange || !Target.SceneObject.IsActive)
            return;

        attackingTarget = Target;
        // An untouchable victim is tried again the next frame, with the timer still run out.
        if (attackingTarget.IsInvincible())
            return;

        Catch();
        attackingTarget.AddCondition<CreatureCondition_Stun>(Creature, catchTime);
        actionTimer = 0;
        attCount = FirstHitAt;
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        Release();
    }

    // Once she is dead nothing else would ever let go of the victim.
    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        Release();
    }

    public void Catch()
    {
        if (isCatching)
            return;

        SoundManager.PlayFX(attackClip);
        isCatching = true;
        Animator.SetBool(CatchingFlag, true);
    }

    public void CatchEnd()
    {
        if (isCatching)
            Release();
    }

    private void Hold()
    {
        // Counted from 0 with a catchTime of 2, the blows fall in the first frames that find
        // catchTimer past 0.5, 1 and 1.5; the next mark is 2, where the cling ends first.
        if (catchTimer > attCount)
        {
            if (attackingTarget.OrNull() is { } victim)
            {
                victim.Hit(
                    Creature,
                    Creature.status.offense,
                    Vector2.Zero,
                    Vector2.Zero,
                    Creature.aName,
                    ForceMode.Force,
                    Creature.HitType.MELEE
                );
            }
            attCount += HitSpacing;
        }

        catchTimer += Clock.Delta;
        if (catchTimer < catchTime)
            return;

        catchTimer = 0;
        CatchEnd();
    }

    private void Release()
    {
        isCatching = false;
        Animator.SetBool(CatchingFlag, false);
    }
}
