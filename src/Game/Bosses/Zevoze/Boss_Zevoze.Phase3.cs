/*
 * Starts and times her third-phase attacks. StartLastPattern takes a pattern number and either
 * fires the volley at once or runs a coroutine, kept in currentPatternCoroutine, that sets the
 * animator going and waits. The bats and the smash hits are not made in those coroutines but by
 * the public methods that the clips' events call, so the waits have to suit the clips. The drills
 * are fired by their own coroutine, while their clip's events hide and show her. Each coroutine
 * ends by clearing isActPattern, which marks a pattern as running.
 */
namespace Undermaw;

// Her third body's patterns: she hovers and only blinks. The homing volley, the bats from a stand, the smashes beside
// the hero with their rings, and the drills from below. Angles are counter-clockwise from up.
public sealed partial class Boss_Zevoze
{
    private const int VolleyPattern = 1;
    private const int BatPattern = 2;
    private const int SmashPattern = 3;
    private const int DrillPattern = 4;

    private const string BatTrigger = "Pattern2";
    private const string SmashTrigger = "Pattern3";
    private const string DrillFlag = "Pattern4";

    private const int FullTurn = 360;
    private const float BatStandRest = 0.5f;
    private const float BatVolleyTime = 1.6f;
    private const float BatScatter = 2;
    private const int BatWobble = 5;
    /// <summary>
    /// Multiplied by her facing: 1 gives -90, which points right, and -1 gives 90, which points
    /// left.
    /// </summary>
    private const float BatSide = -90;
    private static readonly Vector2 BatMouth = new(0, 2);

    private const float SmashWindup = 0.5f;
    private const int FewestSmashes = 2;
    private const int MostSmashes = 4;
    private const float SmashStandOff = 1.5f;
    private const float SmashGap = 1.5f;
    private const float SmashReach = 2;
    /// <summary>
    /// Eight spikes at 45 degrees apart close a full circle, so this and SmashRingStep have to
    /// change together.
    /// </summary>
    private const int SmashRing = 8;
    private const float SmashRingStep = 45;
    private static readonly Vector2 SmashMuzzle = new(0, 1.111f);

    private const float DrillWindup = 1.5f;
    private const float SecondDrillGap = 1.5f;
    private const float DrillRest = 3;
    private const float SecondDrillBelow = 0.5f;

    public AudioClip? homingBullet_Clip;
    public float homingSpikeDamage = 10;
    public float smashDamage = 12;
    public float smashSpikeDamage = 7;
    public float batDamage = 12;
    public float drillDamage = 20;

    public Zevoze_Phase3_HomingBullet? homingBulletPrefab;
    public SceneObject? homingBulletFxPrefab;
    public Bullet? phase3BulletPrefab;
    public Bullet? phase3BatBulletPrefab;
    public Bullet? phase3DrillPrefab;

    private bool isDrilling;

    // Bound to animation events.
    public void Phase3_BeginPattern1Animation() { }

    /// <summary>
    /// The volley has no coroutine that could clear isActPattern at its end, so the clip's event
    /// does it here.
    /// </summary>
    public void Phase3_EndPattern1Animation() => isActPattern = false;

    /// <summary>
    /// Each call fires one bat, so the number of bats in a volley is set by the clip's events, not
    /// by the coroutine.
    /// </summary>
    public void Phase3_Pattern2FireBullet()
    {
        if (phase3BatBulletPrefab == null)
            return;
        var from = Position + BatMouth + Rng.InsideUnitCircle * BatScatter;
        var angle = GetDirection() * BatSide + Rng.Range(-BatWobble, BatWobble);
        Fire(phase3BatBulletPrefab, from, angle, batDamage);
    }

    public void Phase3_BeginPattern3Animation() { }

    public void Phase3_EndPattern3Animation() { }

    public void Phase3_Pattern3CheckCollision()
    {
        var centre = Position + rushOffset;
        // The hits are copied out of the struck buffer before the first Strike, so another query
        // that fills the buffer during the loop cannot change what is being walked.
        foreach (var collider in Physics.OverlapCircle(centre, SmashReach, GameLayers.Player, struck.Value).ToArray())
            Strike(collider, smashDamage);
    }

    public void Phase3_Pattern3FireBullet()
    {
        // The angles run 0, 45, 90 and so on to 315. A missing prefab fails the condition on the
        // first pass, so no spike is fired.
        for (var i = 0; i < SmashRing && phase3BulletPrefab != null; i++)
            Fire(phase3BulletPrefab, Position + SmashMuzzle, i * SmashRingStep, smashSpikeDamage);
    }

    // The sinking clip loops, and may come round once more in the frame that the drills end: only a running drill
    // pattern hides her.
    public void Phase3_BeginPattern4Animation()
    {
        if (isDrilling)
            Vanish(true);
    }

    /// <summary>
    /// Phase3_Pattern4Coroutine also calls this directly, so her return does not hang on the clip
    /// reaching its closing event.
    /// </summary>
    public void Phase3_EndPattern4Animation() => Vanish(false);

    /// <summary>A volley of spikes that trails the hero and flies at them in two waves; it runs on by itself.</summary>
    public void Phase3_FireBullets()
    {
        if (homingBulletPrefab != null)
        {
            var volley = Scene.Spawn(homingBulletPrefab, Position, Rng.Range(0, FullTurn));
            volley.damage = homingSpikeDamage;
            volley.SetParent(player.OrNull()?.SceneObject, _creature);
        }
        if (homingBulletFxPrefab != null)
            Scene.Spawn(homingBulletFxPrefab, Position, 0);
        SoundManager.PlayFX(homingBullet_Clip);
    }

    /// <summary>A drill under the hero, rising from the arena's drill height.</summary>
    public void Phase3_FireDrill()
    {
        if (phase3DrillPrefab == null)
            return;
        // Without the arena's marker the drill starts from her own height.
        var height = _enviroment.OrNull()?.drillPosition.OrNull()?.Position.Y ?? Position.Y;
        // The hero's X is read at the moment of the call, so a second drill aims at where they are
        // by then.
        var drill = Scene.Spawn(phase3DrillPrefab, new Vector2(TargetPosition.X, height), rotation: 0);
        drill.TakeSide(_creature, Tags.Player, GameLayers.Player);
        drill.damage = drillDamage;
    }

    /// <summary>
    /// Where she lands beside the hero for a smash: a stand-off's length from them on her side, or to one side of them
    /// when she stands exactly where they do.
    /// </summary>
    public static Vector2 SmashPoint(Vector2 from, Vector2 target, int facing)
    {
        // The offset keeps its vertical part: from (5, 4) to a target at (2, 0) it is (3, 4) with
        // length 5, so she lands at (2.9, 1.2), which is 1.5 from the target.
        var offset = from - target;
        var distance = offset.Length();
        // A zero length would divide by zero, and NaN passes the first test, hence the second.
        // Facing 1 puts her 1.5 to the left of the target, still looking towards it.
        if (distance <= 0 || !float.IsFinite(distance))
            return target + new Vector2(-facing * SmashStandOff, 0);
        return target + offset / distance * SmashStandOff;
    }

    private void StartLastPattern(int patternNum)
    {
        switch (patternNum)
        {
            case VolleyPattern:
                Phase3_FireBullets();
                // The volley flies on by itself, so there is no coroutine to store; this flag is
                // raised in its place.
                volleyEnds = true;
                break;
            case BatPattern:
                currentPatternCoroutine = Run(Phase3_Pattern2Coroutine());
                break;
            case SmashPattern:
                currentPatternCoroutine = Run(Phase3_Pattern3Coroutine());
                break;
            case DrillPattern:
                currentPatternCoroutine = Run(Phase3_Pattern4Coroutine());
                break;
        }
    }

    private IEnumerable<Wait> Phase3_Pattern2Coroutine()
    {
        var fromTheRight = Rng.Range(0, 2) == 1;
        var top = fromTheRight ? _enviroment.OrNull()?.phase3_Right_BatTop : _enviroment.OrNull()?.phase3_Left_BatTop;
        var bottom = fromTheRight
            ? _enviroment.OrNull()?.phase3_Right_BatBottom
            : _enviroment.OrNull()?.phase3_Left_BatBottom;
        var topPoint = top.OrNull()?.Position ?? Position;
        // With no bottom marker the range shrinks to the top marker's height.
        var bottomPoint = bottom.OrNull()?.Position ?? topPoint;
        // Sorting the two heights lets the markers stand in either order and keeps the clamp's
        // bounds valid. With markers at 1 and 6, a hero at height 8 puts her at 6.
        var low = MathF.Min(bottomPoint.Y, topPoint.Y);
        var high = MathF.Max(bottomPoint.Y, topPoint.Y);
        // She looks inward from the side she takes. Phase3_Pattern2FireBullet reads this facing
        // for each bat, so it must be set before the trigger.
        ChangeDirection(fromTheRight ? -1 : 1);
        ImmediateBlink(new Vector2(topPoint.X, Maths.Clamp(TargetPosition.Y, low, high)));
        yield return Wait.Seconds(BatStandRest);
        _animator.OrNull()?.SetTrigger(BatTrigger);
        // The clip's events fire the bats during this wait; a shorter one would free her for
        // another pattern while they still come.
        yield return Wait.Seconds(BatVolleyTime);
        isActPattern = false;
    }

    private IEnumerable<Wait> Phase3_Pattern3Coroutine()
    {
        yield return Wait.Seconds(SmashWindup);
        var smashes = Rng.Range(FewestSmashes, MostSmashes + 1);
        for (var smash = 0; smash < smashes; smash++)
        {
            // Her position is read afresh for each smash, so she lands on whichever side of the
            // hero she is on by then.
            ImmediateBlink(SmashPoint(Position, TargetPosition, GetDirection()));
            // She turns after the blink, because the side the hero is on depends on where she
            // landed.
            ChangeDirection(TargetPosition.X - Position.X);
            _animator.OrNull()?.SetTrigger(SmashTrigger);
            yield return Wait.Seconds(SmashGap);
        }
        isActPattern = false;
    }

    private IEnumerable<Wait> Phase3_Pattern4Coroutine()
    {
        isDrilling = true;
        _animator.OrNull()?.SetBool(DrillFlag, true);
        yield return Wait.Seconds(DrillWindup);
        Phase3_FireDrill();
        // Health is read after the first drill, so damage taken during the windup counts. At half
        // or less the pattern lasts 6 seconds instead of 4.5.
        if (HealthRatio <= SecondDrillBelow)
        {
            yield return Wait.Seconds(SecondDrillGap);
            Phase3_FireDrill();
        }
        yield return Wait.Seconds(DrillRest);
        // This is cleared before she is shown again, so a late loop of the sinking clip finds it
        // false and cannot hide her once more.
        isDrilling = false;
        _animator.OrNull()?.SetBool(DrillFlag, false);
        Phase3_EndPattern4Animation();
        isActPattern = false;
    }
}
